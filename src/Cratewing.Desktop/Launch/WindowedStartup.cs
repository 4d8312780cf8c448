using Cratewing.Desktop.Audio;
using Cratewing.Desktop.Cache;

namespace Cratewing.Desktop.Launch;

/// <summary>What a windowed run is handed for its start-up: the picture cache, the clips already on their way, and the plan.</summary>
internal sealed record WindowedStartup(PictureCache Pictures, StartupClips Clips, StartupPlan Plan);
