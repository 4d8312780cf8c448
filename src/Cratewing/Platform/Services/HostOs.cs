namespace Cratewing.Platform.Services;

/// <summary>The operating-system families whose data-folder conventions the game follows.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
