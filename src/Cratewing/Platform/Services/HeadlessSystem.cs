namespace Cratewing.Platform.Services;

/// <summary>System services that only record what was asked, for the headless host.</summary>
public sealed class HeadlessSystem : ISystemServices
{
    private readonly List<string> _opened = [];
    private readonly Queue<string> _failures = new();

    public IReadOnlyList<string> OpenedAddresses => _opened;

    /// <summary>When set, every address fails to open for this reason, as on a computer with no browser.</summary>
    public string? OpeningFailsBecause { get; set; }

    public bool QuitRequested { get; private set; }

    public int TargetFrameRate { get; set; } = 30;

    /// <summary>English unless a test sets another.</summary>
    public string Language { get; init; } = "en-GB";

    public void OpenAddress(string address)
    {
        _opened.Add(address);
        if (OpeningFailsBecause is { } reason)
            _failures.Enqueue(reason);
    }

    public string? TakeOpenFailure() => _failures.TryDequeue(out var reason) ? reason : null;

    public void Quit() => QuitRequested = true;
}
