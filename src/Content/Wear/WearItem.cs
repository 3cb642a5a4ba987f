namespace Tarnwick.Content.Wear;

/// <summary>A hat or backpack as the wear file lists it: its name (its key in the store and its model's name) and price.</summary>
public sealed record WearItem(string Name, int Price);
