using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The colours a model's material (its skin name) paints over its kind's own: the wolves' furs, the cars' paint, the
/// people's clothes, the pressed look of the shop screens' buttons. Drawing asks for them every frame, so a skin the
/// game changes shows at once.
/// </summary>
public static class ModelPaints
{
    static readonly uint[] CarPaints = { 0xc0392b, 0x2e6fd0, 0xf1c40f, 0x27ae60, 0xecf0f1, 0x34495e, 0xe67e22 };
    static readonly uint[] Shirts = { 0x3f6fb5, 0xb5473f, 0x4f9a5a, 0xd9a032, 0x7a4fa0, 0x8a8a8a };
    // Hikers wear colours that stand out in a forest.
    static readonly uint[] Jackets = { 0xd9622b, 0xe2b81f, 0xc7304a, 0x2fa3a0 };
    static readonly Color Pressed = new(0.62f, 0.62f, 0.62f);

    /// <summary>
    /// Fur colours of the wolves on sale and of the other pack animals, by their material name: the coat, the light belly and muzzle, the dark eyes
    /// and nose, and the marking (saddle and mask) that tells them apart at a glance.
    /// </summary>
    public static (Color main, Color light, Color dark, Color marking) WolfSkin(string material)
        => wolfSkins.TryGetValue(material, out var skin) ? skin : PlainGrey;

    /// <summary>Whether that material names a coat of its own; any other wears the plain grey.</summary>
    public static bool KnowsWolfSkin(string material) => wolfSkins.ContainsKey(material);

    static readonly (Color, Color, Color, Color) PlainGrey = (Color.Hex(0x7d7f86), Color.Hex(0xcfd0d4), Color.Hex(0x26272b), Color.Hex(0x7d7f86));

    static readonly Dictionary<string, (Color, Color, Color, Color)> wolfSkins = new(StringComparer.Ordinal)
    {
        ["Leo"] = (Color.Hex(0xa8743e), Color.Hex(0xf0dcb4), Color.Hex(0x2e2218), Color.Hex(0x5a3a20)),     // russet, dark saddle
        ["Dommy"] = (Color.Hex(0xf2efe8), Color.Hex(0xffffff), Color.Hex(0x3a3632), Color.Hex(0x9aa3ad)),   // snow white, grey saddle
        ["Max"] = (Color.Hex(0x2c2c33), Color.Hex(0xd8d8dc), Color.Hex(0x0e0e10), Color.Hex(0xd8d8dc)),     // charcoal, white mask
        // The rival packs' rust-red fur with a dark saddle, the omega's faded grey with a smoky one, the den dogs'
        // tan coat with no marking.
        ["Rival"] = (Color.Hex(0x8e3b26), Color.Hex(0xd9a27a), Color.Hex(0x1e100c), Color.Hex(0x4a1c12)),
        ["Omega"] = (Color.Hex(0xa8a49a), Color.Hex(0xe4e0d6), Color.Hex(0x55524c), Color.Hex(0x6e6a64)),
        ["Dog"] = (Color.Hex(0xc49a5a), Color.Hex(0xf2e4c8), Color.Hex(0x3e2a16), Color.Hex(0xc49a5a)),
    };

    /// <summary>Paints the kind's colours (given in the slots) with what the model's material says.</summary>
    public static void Apply(Model m, ref Color main, ref Color light, ref Color dark, ref Color accent)
    {
        var mat = m.Material ?? "";
        switch (m.Kind)
        {
            case ModelKind.Wolf:
                (main, light, dark, accent) = WolfSkin(mat);
                break;
            case ModelKind.Car when mat.Length > 0:
                main = Color.Hex(CarPaints[Hash(mat) % CarPaints.Length]);
                break;
            case ModelKind.Hiker when mat.Length > 0:
                main = Color.Hex(Jackets[Hash(mat) % Jackets.Length]);
                break;
            case ModelKind.Human when mat.Length > 0:
                // the stranger in the dark suit
                if (mat.Contains("bad", StringComparison.OrdinalIgnoreCase))
                { main = Color.Hex(0x2a2a2e); dark = Color.Hex(0x18181a); accent = Color.Hex(0x101010); }
                else main = Color.Hex(Shirts[Hash(mat) % Shirts.Length]);
                break;
        }
        // The shop screens' buttons: a material naming the pressed look darkens them.
        if (mat.EndsWith("Down", StringComparison.Ordinal) || mat.EndsWith("pressed", StringComparison.Ordinal))
            main = new Color(main.R * Pressed.R, main.G * Pressed.G, main.B * Pressed.B, main.A);
    }

    static int Hash(string s)
    {
        int h = 17;
        foreach (char ch in s) h = h * 31 + ch;
        return h & 0x7fffffff;
    }
}
