using PackTrail.Desktop.Models;
using PackTrail.Game;
using PackTrail.Platform;

namespace PackTrail.Desktop.Render;

/// <summary>The five colours a model's parts take: its kind's palette, painted by its material, coloured by its tint.</summary>
public struct ModelColors
{
    public Platform.Color Main, Light, Dark, Accent, Glow;

    public static ModelColors For(ModelDef def, Model m)
    {
        var c = new ModelColors { Main = def.Main, Light = def.Light, Dark = def.Dark, Accent = def.Accent, Glow = def.Glow };
        ModelPaints.Apply(m, ref c.Main, ref c.Light, ref c.Dark, ref c.Accent);
        if (m.Tint != Platform.Color.White)
        {
            c.Main = GpuConvert.Mul(c.Main, m.Tint);
            if ((m.Tinted & ColorSlots.Light) != 0) c.Light = GpuConvert.Mul(c.Light, m.Tint);
            if ((m.Tinted & ColorSlots.Dark) != 0) c.Dark = GpuConvert.Mul(c.Dark, m.Tint);
            if ((m.Tinted & ColorSlots.Accent) != 0) c.Accent = GpuConvert.Mul(c.Accent, m.Tint);
            // a glow of no colour of its own takes the tinted body's
            if (def.ScalesWithSize || (m.Tinted & ColorSlots.Glow) != 0)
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
}
