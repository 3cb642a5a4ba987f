namespace Tarnwick.Content.Items;

/// <summary>A powerup as the powerup file lists it: its name (the key of the player's stock), price and shop text.</summary>
public sealed record PowerupItem(string Name, int Price, string Text);
