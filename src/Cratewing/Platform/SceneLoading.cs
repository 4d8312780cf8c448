namespace Cratewing.Platform;

/// <summary>A scene loading in the background; a routine polls <see cref="Progress"/> until <see cref="IsDone"/>.</summary>
public sealed class SceneLoading
{
    internal SceneLoading(int number) => Number = number;

    public int Number { get; }

    /// <summary>From 0 when asked to 1 once the new scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
