using System.Collections;

namespace PackTrail.Platform;

/// <summary>
/// Base of every game behaviour. Override the calls you need; the engine only calls the ones a type overrides
/// for the per-frame phases.
/// </summary>
/// <remarks>
/// The order of a behaviour's life:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time its object is live in the hierarchy, even while the behaviour is disabled.</item>
/// <item><see cref="OnEnable"/> after Awake, and again each time it is enabled while its object is live.</item>
/// <item><see cref="Start"/> once, before its first Update, only while enabled (next update phase for a newcomer).</item>
/// <item><see cref="FixedUpdate"/> every physics step; <see cref="Update"/>, then <see cref="LateUpdate"/>, every frame.</item>
/// <item><see cref="OnDisable"/> when disabled, when its object leaves the live hierarchy, or before it is destroyed.</item>
/// <item><see cref="OnDestroy"/> when destroyed, also when its scene unloads.</item>
/// </list>
/// A frame runs: input, physics steps (FixedUpdate, bodies, trigger and collision calls), Start for newcomers and
/// Update, routines and delayed calls and tweens, animation and LateUpdate, GUI passes and drawing, then pending
/// destroys and scene changes. Within a phase the order of behaviours is not to be relied on.
/// </remarks>
public abstract class Behaviour : Component
{
    internal bool awoken, started, enabledCalled;
    internal BehaviourKind kind = null!;   // set when added to an object
    internal int order;
    // This behaviour's methods bound for delayed calls and routines, by name: made once, and gone with the behaviour.
    internal Dictionary<string, Delegate>? boundCalls;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnGUI() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    internal void CallAwake() { awoken = true; Awake(); }
    internal void CallOnEnable() { enabledCalled = true; OnEnable(); }
    internal void CallOnDisable() { enabledCalled = false; OnDisable(); }
    internal void CallStart() { started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnGUI() => OnGUI();

    internal protected override void OnLive() => World.Lifecycle.BehaviourLive(this);
    internal protected override void OnUnlive() => World.Lifecycle.BehaviourUnlive(this);
    internal protected override void EnabledChanged() => World.Lifecycle.BehaviourEnabledChanged(this);
    internal protected override void OnCloned() { awoken = started = enabledCalled = false; boundCalls = null; }

    // Shortcuts to the engine, so behaviours read like the designs they come from.
    protected GameTime Time => World.Time;
    protected InputState Input => World.Input;
    protected ISettingsStore Settings => World.Settings;
    protected DebugLog Log => World.Log;
    protected Rng Random => World.Random;
    protected SceneSystem Scenes => World.Scenes;
    protected PhysicsSystem Physics => World.Physics;
    protected TweenSystem Tweens => World.Tweens;
    protected Application App => World.App;
    protected GuiSystem Gui => World.Gui;
    protected Scene Scene => GameObject.Scene;

    protected GameObject? Find(string name) => World.Find(name);
    protected GameObject? FindWithTag(string tag) => World.FindWithTag(tag);
    protected GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllWithTag(tag);
    protected T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
    protected GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
        => World.Instantiate(template, position, rotation);
    protected void Destroy(GameObject obj, float delay = 0f) => World.Destroy(obj, delay);
    protected void Destroy(Component c) => World.Destroy(c);

    // Timed routines.
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine, null);
    public Routine StartCoroutine(string methodName) => World.Routines.Start(this, methodName);
    public void StopCoroutine(string methodName) => World.Routines.Stop(this, methodName);
    public void StopCoroutine(Routine routine) => World.Routines.Stop(routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // Delayed and repeating calls by method name.
    public void Invoke(string methodName, float delay) => World.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float interval) => World.Invokes.Schedule(this, methodName, delay, interval);
    public void CancelInvoke() => World.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Invokes.IsScheduled(this, methodName);
}
