namespace Cratewing.Sound.Synth;

/// <summary>One sounding token of a step pattern: where it starts, how many steps it lasts, and what it is.</summary>
internal readonly record struct StepEvent(int Step, int Length, string Token);
