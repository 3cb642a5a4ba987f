/// <summary>Opens an authored web address; bound to a button's click.</summary>
public sealed class Fx_Url : Component
{
    public string url = "url";

    public void Hit() => Host.UrlOpener.Open(url);
}
