namespace ContentBuilder.Sound;

/// <summary>A chord of the accompaniment: its bass note and the notes voiced above it.</summary>
internal readonly record struct Chord(double Beat, double Length, int Bass, int[] Voicing);
