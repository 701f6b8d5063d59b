/*
 * Holds icon code points as plain integers, which the screens hand to the Icon and button builders
 * to draw as text in the icon face. Every value lies in Unicode's private use area (U+E000 to
 * U+F8FF), where characters have no standard meaning, so a number gives the right picture only
 * with the font it was chosen for. Changing that font means checking each value against it.
 */
namespace Slipangle.Content.Screens;

/// <summary>The icons the screens use, as characters of the theme's solid icon face.</summary>
public static class ThemeIcons
{
    public const int Close = 0xF00D;
    public const int Check = 0xF00C;
    public const int Play = 0xF04B;
    public const int Pause = 0xF04C;
    public const int Settings = 0xF013;
    public const int Car = 0xF1B9;
    public const int Shop = 0xF07A;
    public const int Coins = 0xF51E;
    public const int Diamond = 0xF3A5;
    public const int Locked = 0xF023;
    public const int Unlocked = 0xF3C1;
    public const int Back = 0xF060;
    public const int Forward = 0xF061;
    public const int Previous = 0xF053;
    public const int Next = 0xF054;
    public const int Home = 0xF015;
    public const int Trophy = 0xF091;
    public const int Star = 0xF005;
    public const int Exit = 0xF2F5;
    public const int Info = 0xF05A;
    public const int Speed = 0xF625;
    public const int Nitro = 0xF0E7;
    /// <summary>
    /// The left steering arrow and the left side of the tilt pads both draw this one, so a change
    /// shows in both sets.
    /// </summary>
    public const int SteerLeft = 0xF0D9;
    public const int SteerRight = 0xF0DA;
    public const int Reset = 0xF2F9;
    public const int Sound = 0xF028;
    public const int Muted = 0xF6A9;
    public const int Player = 0xF007;
    public const int Gift = 0xF06B;
    public const int Video = 0xF03D;
    public const int Plus = 0xF067;
    public const int Minus = 0xF068;
    public const int Race = 0xF11E;
    public const int Upgrade = 0xF0AD;
    public const int Paint = 0xF53F;
    public const int Timer = 0xF2F2;
    public const int Road = 0xF018;
    public const int Place = 0xF3C5;
    public const int Camera = 0xF030;
    public const int Menu = 0xF0C9;
    public const int Cash = 0xF3D1;
    public const int Done = 0xF058;
    public const int Warning = 0xF071;
}
