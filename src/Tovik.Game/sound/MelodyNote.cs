namespace Tovik.Game.Sound;

/// <summary>A melody note: where it starts and how long it lasts in beats, and its major-scale degree.</summary>
internal readonly record struct MelodyNote(double Beat, double Beats, int Degree);
