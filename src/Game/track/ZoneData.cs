namespace tarnwick;

/// <summary>A zone of the track: the chunks dealt while the runner is in it.</summary>
public sealed class ZoneData : DataAsset;
