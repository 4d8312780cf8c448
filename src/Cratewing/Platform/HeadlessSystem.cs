namespace Cratewing.Platform;

/// <summary>System services that only record what was asked, for the headless host.</summary>
public sealed class HeadlessSystem : ISystemServices
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> OpenedAddresses => _opened;

    public bool QuitRequested { get; private set; }

    public int TargetFrameRate { get; set; } = 30;

    /// <summary>English unless a test sets another.</summary>
    public string Language { get; init; } = "en-GB";

    public void OpenAddress(string address) => _opened.Add(address);

    public void Quit() => QuitRequested = true;
}
