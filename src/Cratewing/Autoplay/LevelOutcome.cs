/*
 * Tells how a level ended; LowestHealth.After reports 0 for anything but Completed.
 */
namespace Cratewing.Autoplay;

public enum LevelOutcome
{
    Completed,
    Lost,
}
