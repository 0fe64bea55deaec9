namespace ContentBuilder.Sound;

/// <summary>A melody note: when it starts and how long it lasts, in beats from the tune's start.</summary>
internal readonly record struct Note(double Beat, double Length, int Pitch);
