using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The wolf's nose. While Q, the right mouse button or a pad trigger is held the world goes muted and every
/// <see cref="Scent"/> shines through it, strong when near and fading with distance, its trail of the last seconds on the
/// ground; <see cref="view"/> ("ScentView") is active for as long. Letting go brings the world back.
/// </summary>
public class ScentView : Behaviour
{
    /// <summary>Active while the scent view is on.</summary>
    public GameObject view;
    /// <summary>Where the nose is; distances are measured from it.</summary>
    public Transform nose;
    /// <summary>Within this a scent shines fully.</summary>
    public float near = 10f;
    /// <summary>Beyond this a scent no longer shows.</summary>
    public float reach = 120f;
    /// <summary>How long the world takes to go muted, or to come back, in real seconds.</summary>
    public float fade = 0.2f;

    float muted, shone = -1f;

    /// <summary>How far the world is muted now, 0 to 1.</summary>
    public float Muted => muted;

    /// <summary>Whether the scent view is asked for this frame.</summary>
    public bool Held => Input.GetKey(KeyCode.Q) || Input.GetMouseButton(1) || Input.GetPad(PadButton.Trigger);

    protected override void Update()
    {
        bool on = Held;
        view?.SetActive(on);
        // real time, so the view still comes and goes while the game stands still (the pause panel)
        float step = fade > 0f ? Time.UnscaledDeltaTime / fade : 1f;
        muted = Mathf.MoveTowards(muted, on ? 1f : 0f, step);
        Shine(muted);
    }

    protected override void OnDisable()
    {
        if (view != null) view.SetActive(false);
        muted = 0f;
        Shine(0f);
    }

    void Shine(float amount)
    {
        if (amount == 0f && shone == 0f) return;
        shone = amount;
        World.Visibility.Muted = amount;
        var trails = World.Visibility.Trails;
        var from = nose != null ? nose.Position : Transform.Position;
        for (int i = 0; i < trails.Count; i++)
        {
            var scent = trails[i].GetComponent<Scent>();
            if (scent == null || !scent.IsActiveAndEnabled) continue;
            scent.Show(amount * Strength(Vector3.Distance(from, scent.Transform.Position)));
        }
    }

    /// <summary>How strongly a scent this far off shows: fully within <see cref="near"/>, fading to nothing at <see cref="reach"/>.</summary>
    public float Strength(float distance)
    {
        if (distance <= near) return 1f;
        if (distance >= reach) return 0f;
        return 1f - (distance - near) / (reach - near);
    }
}
