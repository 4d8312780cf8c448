namespace Cratewing.Scenes.Levels;

/// <summary>The level data file is broken; the message names the level and the field.</summary>
public sealed class LevelDataException(string message) : Exception(message);
