using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A model's kind read and set by name: <c>model.Kind = ModelKind.Wolf</c>.</summary>
public static class ModelKinds
{
    extension(Model model)
    {
        public ModelKind Kind
        {
            get => (ModelKind)model.KindId;
            set => model.KindId = (int)value;
        }
    }
}
