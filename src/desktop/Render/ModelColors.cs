using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>The five colours a model's parts take, from its kind, its material (skin) and its tint.</summary>
public struct ModelColors
{
    public Platform.Color Main, Light, Dark, Accent, Glow;

    static readonly uint[] CarPaints = { 0xc0392b, 0x2e6fd0, 0xf1c40f, 0x27ae60, 0xecf0f1, 0x34495e, 0xe67e22 };
    static readonly uint[] Shirts = { 0x3f6fb5, 0xb5473f, 0x4f9a5a, 0xd9a032, 0x7a4fa0, 0x8a8a8a };
    // Hikers wear colours that stand out in a forest.
    static readonly uint[] Jackets = { 0xd9622b, 0xe2b81f, 0xc7304a, 0x2fa3a0 };

    public static ModelColors For(ModelDef def, Model m)
    {
        var c = new ModelColors { Main = def.Main, Light = def.Light, Dark = def.Dark, Accent = def.Accent, Glow = def.Glow };
        var mat = m.Material ?? "";
        switch (m.Kind)
        {
            case ModelKind.Wolf:
                (c.Main, c.Light, c.Dark, c.Accent) = ModelLibrary.WolfSkin(mat);
                break;
            case ModelKind.Car when mat.Length > 0:
                c.Main = Platform.Color.Hex(CarPaints[Hash(mat) % CarPaints.Length]);
                break;
            case ModelKind.Hiker when mat.Length > 0:
                c.Main = Platform.Color.Hex(Jackets[Hash(mat) % Jackets.Length]);
                break;
            case ModelKind.Human when mat.Length > 0:
                if (mat.Contains("bad", StringComparison.OrdinalIgnoreCase))
                { c.Main = Platform.Color.Hex(0x2a2a2e); c.Dark = Platform.Color.Hex(0x18181a); c.Accent = Platform.Color.Hex(0x101010); }
                else c.Main = Platform.Color.Hex(Shirts[Hash(mat) % Shirts.Length]);
                break;
        }
        // The shop screens' buttons: a material naming the pressed look darkens them.
        if (mat.EndsWith("Down", StringComparison.Ordinal) || mat.EndsWith("pressed", StringComparison.Ordinal))
            c.Main = GpuConvert.Mul(c.Main, new Platform.Color(0.62f, 0.62f, 0.62f));
        if (m.Tint != Platform.Color.White)
        {
            c.Main = GpuConvert.Mul(c.Main, m.Tint);
            if (m.Kind == ModelKind.Wolf) c.Accent = GpuConvert.Mul(c.Accent, m.Tint);   // the marking darkens with the coat
            if (def.ScalesWithSize || m.Kind is ModelKind.Arrow or ModelKind.Heart or ModelKind.Marker or ModelKind.Portal)
                c.Glow = GpuConvert.Mul(c.Glow.A > 0 && (c.Glow.R + c.Glow.G + c.Glow.B) > 0 ? c.Glow : c.Main, m.Tint);
        }
        c.Main = c.Main with { A = m.Tint.A };
        return c;
    }

    public readonly Platform.Color Of(in Part p) => p.Slot switch
    {
        Slot.Main => Main,
        Slot.Light => Light,
        Slot.Dark => Dark,
        Slot.Accent => Accent,
        Slot.Glow => Glow,
        _ => p.Color,
    };

    static int Hash(string s)
    {
        int h = 17;
        foreach (char ch in s) h = h * 31 + ch;
        return h & 0x7fffffff;
    }
}
