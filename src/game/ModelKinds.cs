using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A model's kind read and set by name: <c>model.Kind = ModelKind.Wolf</c>. Setting the kind also gives the model
/// how that kind moves and shines when nothing else drives it (set anything of its own after the kind).
/// </summary>
public static class ModelKinds
{
    extension(Model model)
    {
        public ModelKind Kind
        {
            get => (ModelKind)model.KindId;
            set
            {
                model.KindId = (int)value;
                LookOf(model, value);
            }
        }
    }

    /// <summary>Torches burn brighter than the other glowing parts, and waver.</summary>
    public const float TorchGlow = 1.6f;

    static void LookOf(Model model, ModelKind kind)
    {
        model.Idle = kind switch
        {
            ModelKind.Heart or ModelKind.Marker => IdleMotion.SpinAndBob,
            ModelKind.Arrow => IdleMotion.Bob,
            ModelKind.Wolf or ModelKind.Rabbit or ModelKind.Stag or ModelKind.Goat or ModelKind.Lion or ModelKind.Elephant
                or ModelKind.Human or ModelKind.Hiker => IdleMotion.Breathe,
            _ => IdleMotion.Still,
        };
        model.Glow = kind == ModelKind.Torch ? TorchGlow : Model.DefaultGlow;
        model.Flicker = kind == ModelKind.Torch;
        model.Water = kind == ModelKind.Water;
        model.Tinted = kind switch
        {
            // the marking darkens with the coat
            ModelKind.Wolf => ColorSlots.Main | ColorSlots.Accent,
            // the signs that guide the wolf glow in the colour they are given
            ModelKind.Arrow or ModelKind.Heart or ModelKind.Marker or ModelKind.Portal => ColorSlots.Main | ColorSlots.Glow,
            _ => ColorSlots.Main,
        };
    }
}
