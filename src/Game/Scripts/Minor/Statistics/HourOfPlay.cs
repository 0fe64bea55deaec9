/// <summary>One hour of play: what the customers paid and how many were served in it.</summary>
public readonly record struct HourOfPlay(int hour, float takings, int customers);
