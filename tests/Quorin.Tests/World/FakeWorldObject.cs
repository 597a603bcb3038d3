using Quorin.Client.World;

namespace Quorin.Tests.World;

/// <summary>A world object that records its steps and its end; like the living objects, it unregisters itself when it ends.</summary>
internal class FakeWorldObject(GSpriteTypes type, int id, string name = "") : IObject
{
    public int BaseID { get; set; } = id;

    public GSpriteTypes SpriteType { get; set; } = type;

    public string Name { get; } = name;

    /// <summary>The frame of every step.</summary>
    public List<int> StepFrames { get; } = new();

    public int Destroyed { get; private set; }

    /// <summary>Runs in every step, after it is recorded.</summary>
    public Action? OnStep { get; set; }

    /// <summary>Where the step reads its frame; the registry's scene clock in the tests.</summary>
    public Func<int> Frame { get; set; } = () => 0;

    public void OnFrameRender()
    {
        StepFrames.Add(Frame());
        OnStep?.Invoke();
    }

    public virtual void Destroy()
    {
        Destroyed++;
        QNObjectsManager.Instance?.RemoveObject(this);
    }
}

/// <summary>A second kind of world object, for the typed searches.</summary>
internal sealed class FakeGoodsPack(int id) : FakeWorldObject(GSpriteTypes.GoodsPack, id);
