namespace Cratewing.Platform.Services;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>Opens an address in the player's browser or store; never through a shell. Failures are logged and kept for <see cref="TakeOpenFailure"/>.</summary>
    void OpenAddress(string address);

    /// <summary>
    /// Why an address could not be opened, once per failure, oldest first; null when none is waiting. A
    /// failure may come a moment after <see cref="OpenAddress"/>, when the browser's opener gives up.
    /// </summary>
    string? TakeOpenFailure();

    /// <summary>Asks the app to close after this frame.</summary>
    void Quit();

    /// <summary>The frame rate the window loop aims for (30 or 60).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The player's language as the system names it ("de-DE", "pt_BR"), or "" when it gives none.</summary>
    string Language { get; }
}
