namespace Engine.Services.Ads;

/// <summary>A banner strip: once loaded it shows when <see cref="IAdvert.Show"/> is called, until hidden or destroyed.</summary>
public interface IBannerView : IAdvert
{
    AdPosition Position { get; }

    void Hide();
}
