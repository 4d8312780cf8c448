namespace Cratewing.Platform.Replay;

/// <summary>A replay file that is damaged or not a replay; the message is one line for the player.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
