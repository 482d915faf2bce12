namespace PackTrail.Scenes;

/// <summary>The fur (model material) of each wolf on sale, by wolf index: the menu shows them, the wolf in play wears one.</summary>
public static class WolfFurs
{
    public static readonly string[] Names = { "Leo", "Dommy", "Max" };
}
