/*
 * Holds a colour as floats that are not limited on the way in, so a tint can carry channels over 1
 * through multiplying and blending. Channels are clamped and rounded only on leaving as bytes, in
 * the conversion to SKColor and in ToHex. Text comes in through TryParse, which Hex turns into an
 * exception on failure.
 */
using System.Globalization;

namespace Quellmark.Engine;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static Rgba White => new(1, 1, 1);

    public static Rgba Black => new(0, 0, 0);

    public static Rgba Grey => new(0.5f, 0.5f, 0.5f);

    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>No channel is over 1, as in a tint that brightens.</summary>
    public bool IsInGamut => R <= 1 && G <= 1 && B <= 1;

    public static implicit operator SKColor(Rgba color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Rgba operator *(Rgba left, Rgba right) => new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public static Rgba Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string text) => TryParse(text, out var color) ? color : throw new FormatException($"Not a colour: {text}");

    public static bool TryParse(ReadOnlySpan<char> text, out Rgba color)
    {
        var digits = text.TrimStart('#');
        var readable = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits);
        // Six digits gain an opaque alpha byte, so ff8000 becomes ff8000ff and both lengths unpack
        // alike.
        bits = digits.Length == 6 ? (bits << 8) | 0xff : bits;
        color = Bytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        // A text such as fff parses as a number but is refused here for its length, with color
        // already set.
        return readable && digits.Length is 6 or 8;
    }

    /// <summary>
    /// t is not clamped, so a value outside 0 to 1 extrapolates.
    /// </summary>
    public static Rgba Lerp(Rgba from, Rgba to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>How bright it looks, from 0 for black to 1 for white.</summary>
    public float Luminance
    {
        get
        {
            // Undoes the sRGB curve, as the weights below apply to linear light: 0.5 becomes about
            // 0.214.
            static float Linear(float channel) =>
                channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

            return (0.2126f * Linear(R)) + (0.7152f * Linear(G)) + (0.0722f * Linear(B));
        }
    }

    /// <summary>As "#rrggbb".</summary>
    public string ToHex() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)((Maths.Clamp01(channel) * 255) + 0.5f);
}
