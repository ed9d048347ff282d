/*
 * Converts engine float colours to raylib's byte colours, clamping each channel first: 1.2 becomes
 * 255 and 0.5 becomes 128.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Raylib.Rendering;

internal static class NativeColor
{
    public static Raylib_cs.Color From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
