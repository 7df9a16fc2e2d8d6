namespace Fendrake.Synth;

/// <summary>One note of a track: when (in beats from the start), how long it is held (beats), which pitch and how hard.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1f);
