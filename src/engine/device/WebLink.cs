namespace Slipangle.Engine.Device;

/// <summary>Which links may leave the game: absolute http and https ones, with a host.</summary>
public static class WebLink
{
    public static bool TryParse(string? link, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (parsed.Host.Length == 0)
            return false;
        uri = parsed;
        return true;
    }
}
