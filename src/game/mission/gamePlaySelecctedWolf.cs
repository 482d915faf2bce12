using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>The wolf's skin: dresses the model on its own object in the material of the wolf chosen on the selection screen.</summary>
public class gamePlaySelecctedWolf : Behaviour
{
    /// <summary>Material names, by wolf index.</summary>
    public string[] mesh;

    Model model;

    protected override void Start()
    {
        model = GetComponent<Model>();
        Log.Info($"AB{PlayerSelection_Script.BIKEIndex}");
    }

    protected override void Update()
    {
        model.Material = mesh[PlayerSelection_Script.BIKEIndex];
    }
}
