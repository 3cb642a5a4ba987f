namespace Engine.Services.Ads;

/// <summary>Applies to every request made after it is set: the devices that are only ever shown test adverts.</summary>
public sealed record RequestConfiguration(IReadOnlyList<string> TestDeviceIds);
