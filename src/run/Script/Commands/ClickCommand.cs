using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Run;

/// <summary>
/// "click NAME": a UI button, pressed and released on it; else a 3D button, an active object with a collider,
/// pressed and released through the camera on the screen point of its collider's centre.
/// </summary>
public sealed class ClickCommand : ScriptCommand
{
    public required string Name { get; init; }

    public override bool Run(ScriptContext ctx)
    {
        var world = ctx.World;
        if (world.Ui.FindButton(Name) == null && world.Find(Name)?.GetComponent<Collider>() is { } collider)
            return ClickThroughCamera(ctx, collider);
        var why = world.Ui.Click(Name);
        return why == null || ctx.Fail($"expected to click '{Name}' but {why}");
    }

    bool ClickThroughCamera(ScriptContext ctx, Collider collider)
    {
        var world = ctx.World;
        var why = Aim(world, collider, out var at);
        if (why != null) return ctx.Fail($"expected to click '{Name}' but {why}");
        var input = ctx.Input;
        if (input == null) return ctx.Fail($"expected to click '{Name}' but nothing takes script input here");
        // Screen pixels from the top-left, as every script position is.
        float x = at.X, y = world.Input.ScreenHeight - at.Y;
        input.PointerMove(x, y);
        input.PointerDown(x, y);
        if (!ctx.Step()) return false;
        input.PointerUp(x, y);
        return ctx.Step();
    }

    /// <summary>The screen point (touch coordinates) where the camera's ray meets the collider first; else why not.</summary>
    static string? Aim(World world, Collider collider, out Vector2 at)
    {
        at = default;
        var name = collider.GameObject.Name;
        if (!collider.Enabled) return $"the collider of '{name}' is off";
        var camera = Camera.Main(world);
        if (camera == null) return "no camera is on to click through";
        var p = camera.WorldToScreenPoint(collider.Bounds.Center);
        at = new Vector2(p.X, p.Y);
        if (p.Z <= camera.Near || p.X < 0 || p.Y < 0 || p.X > world.Input.ScreenWidth || p.Y > world.Input.ScreenHeight)
            return $"'{name}' is not in the camera's view";
        var ray = camera.ScreenPointToRay(at);
        if (!world.Physics.Raycast(ray, out var hit, camera.Far, hitTriggers: collider.IsTrigger))
            return $"the camera's ray misses '{name}'";
        if (hit.GameObject != collider.GameObject)
            return $"'{name}' is covered by '{hit.GameObject?.Name}' from the camera";
        return null;
    }
}
