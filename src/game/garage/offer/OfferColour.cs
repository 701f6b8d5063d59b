using System.Globalization;

namespace Slipangle.Game.Garage;

/// <summary>
/// The modified-car list's colours: hexadecimal texts written without the '#', read as "#" followed by the text is
/// read, as #RGB, #RGBA, #RRGGBB or #RRGGBBAA. A text that already starts with '#' therefore does not parse.
/// </summary>
public static class OfferColour
{
    public static bool TryParse(string text, out Colour colour)
    {
        colour = Colour.Clear;
        if (text.Length is not (3 or 4 or 6 or 8) ||
            !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint packed))
            return false;
        bool shortForm = text.Length <= 4;
        bool hasAlpha = text.Length is 4 or 8;
        int digits = shortForm ? 1 : 2;
        int channels = hasAlpha ? 4 : 3;
        Span<float> values = [1f, 1f, 1f, 1f];
        for (int i = 0; i < channels; i++)
        {
            int shift = (channels - 1 - i) * digits * 4;
            uint channel = packed >> shift & (shortForm ? 0xFu : 0xFFu);
            values[i] = (shortForm ? channel * 17 : channel) / 255f;
        }
        colour = new Colour(values[0], values[1], values[2], values[3]);
        return true;
    }
}
