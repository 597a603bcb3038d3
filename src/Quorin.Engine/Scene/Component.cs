using System.Collections;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Scene;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>. The scene calls, each at most
/// once per frame and on the main thread:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the component is added to an active object, or when its
/// object first becomes active;</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> whenever it starts or stops taking part
/// (its <see cref="Enabled"/> flag or its object's active state changes), always in pairs;</item>
/// <item><see cref="Start"/> once, at the start of the first frame's update phase in which it is
/// active and enabled (a component added during a frame starts in the next one);</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled;</item>
/// <item><see cref="OnDestroy"/> once, when it or its object is destroyed (only when it had awoken).</item>
/// </list>
/// An exception from any callback is logged through <c>EngineLog</c> and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>The frame clock of the scene this component lives in.</summary>
    public FrameClock Clock => SceneObject.Scene.Clock;

    /// <summary>
    /// Whether the component takes part in the frame. A disabled component gets no Update or
    /// LateUpdate; its routines keep running (only deactivating or destroying the object ends them).
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                if (SceneObject is not null && SceneObject.ActiveInHierarchy && !IsDestroyed)
                {
                    RunEnable();
                }
            }
            else
            {
                RunDisable();
            }
        }
    }

    /// <summary>True while the component is enabled on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>True once the component or its object was destroyed (the teardown may still be pending).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool HasAwoken { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsEnableCalled { get; private set; }

    internal bool IsTornDown { get; private set; }

    internal long Sequence { get; private set; }

    internal bool CanUpdate => _enabled && IsEnableCalled && !IsDestroyed;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component's object; it also ends when this component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.StartRoutine(routine, this);

    /// <summary>Starts a routine whose exception, if it throws, is also handed to <paramref name="onFailed"/>.</summary>
    public Routine StartRoutine(IEnumerator routine, Action<Exception> onFailed) => SceneObject.StartRoutine(routine, this, onFailed);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routines this component started (not those of other components of the object).</summary>
    public void StopAllRoutines() => SceneObject.StopRoutinesOf(this);

    /// <summary>Destroys this component alone; the teardown happens at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || SceneObject is null)
        {
            return;
        }

        MarkDestroyed();
        SceneObject.Scene.QueueDestroy(this);
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";

    internal void Attach(SceneObject owner, long sequence)
    {
        SceneObject = owner;
        Sequence = sequence;
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        SceneObject.StopRoutinesOf(this);
    }

    internal void RunAwake()
    {
        if (HasAwoken)
        {
            return;
        }

        HasAwoken = true;
        SafeCall.Run(this, "Awake", static c => c.Awake());
    }

    internal void RunEnable()
    {
        if (IsEnableCalled || !HasAwoken || IsDestroyed)
        {
            return;
        }

        IsEnableCalled = true;
        SafeCall.Run(this, "OnEnable", static c => c.OnEnable());
    }

    internal void RunDisable()
    {
        if (!IsEnableCalled)
        {
            return;
        }

        IsEnableCalled = false;
        SafeCall.Run(this, "OnDisable", static c => c.OnDisable());
    }

    internal void RunStart()
    {
        HasStarted = true;
        SafeCall.Run(this, "Start", static c => c.Start());
    }

    internal void RunUpdate() => SafeCall.Run(this, "Update", static c => c.Update());

    internal void RunLateUpdate() => SafeCall.Run(this, "LateUpdate", static c => c.LateUpdate());

    /// <summary>The end-of-frame teardown: OnDisable when it was enabled, then OnDestroy once.</summary>
    internal void TearDown()
    {
        if (IsTornDown)
        {
            return;
        }

        IsTornDown = true;
        RunDisable();
        if (HasAwoken)
        {
            SafeCall.Run(this, "OnDestroy", static c => c.OnDestroy());
        }
    }
}
