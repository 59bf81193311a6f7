using System.Runtime.InteropServices;
using Autofac;
using Duzezadur.Engine.Injection;
using Duzezadur.Engine.Routines;

namespace Duzezadur.Engine.Scenes;

/// <summary>
/// A named place in the hierarchy that carries components. A new object is dormant, so a whole tree can be built first;
/// it comes to life when it is put under an object that is in a scene. A template is therefore just a function that builds one.
/// </summary>
public sealed partial class SceneObject(string name) : INode
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }

    /// <summary>The scene that the object lives in; null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. Changing it enables or disables the components here and below at once.</summary>
    public bool ActiveSelf
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>In a scene, with its own switch and those of all its parents on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A view of the live list: copy it before a loop that adds or removes children.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The place among the parent's children; later ones are drawn on top. Out-of-range values mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children.Remove(this) == true)
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scope that components here are injected from.</summary>
    public ILifetimeScope Scope => this.FindInParents<ObjectContext>()?.Scope ?? Scene!.Scope;

    SceneObject INode.Object => this;

    public void SetParent(SceneObject parent, bool keepWorldPosition = false)
    {
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant");
        if (IsDestroyed)
            return;

        var world = keepWorldPosition ? WorldPose : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        NoteReparented();
        if (keepWorldPosition)
            WorldPose = world;

        if (parent.Scene is { } scene && Scene != scene)
            Enter(scene);
        else
            Refresh();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first descendant of this name, active or not.</summary>
    public SceneObject? FindChild(string childName) =>
        children.Select(child => child.Name == childName ? child : child.FindChild(childName)).FirstOrDefault(found => found is not null);

    /// <summary>Destroys the object and its children at the end of this frame, or after some scaled seconds. Harmless twice.</summary>
    public void Destroy(float delay = 0) => GameLoop.Current.Components.ScheduleDestroy(this, delay);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Object = this;
        components.Add(component);
        NoteComponent(component);
        if (Scene is not null)
            Awaken([component]);
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        ForgetComponent(component);
    }

    internal void Enter(Scene scene)
    {
        MoveTo(scene);
        MarkActivity();
        Awaken(this.FindAllInChildren<Component>(includeInactive: true));
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        ActiveSelf = false;
        foreach (var component in this.FindAllInChildren<Component>(includeInactive: true))
            component.DestroyNow();
        MarkDestroyed();
        Parent?.children.Remove(this);
    }

    private static void Awaken(List<Component> arrivals)
    {
        foreach (var component in arrivals)
            component.Inject();
        foreach (var component in arrivals)
            component.Create();
        foreach (var component in arrivals)
            component.Refresh();
    }

    private void MoveTo(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.MoveTo(scene);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void Refresh()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    // The whole subtree is marked before any callback runs, so that a callback sees a consistent hierarchy.
    private bool MarkActivity()
    {
        var active = Scene is not null && ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    /// <summary>Counts up whenever the object goes inactive, which is how a <see cref="Routine"/> knows that it has died.</summary>
    internal int Deactivations { get; private set; }

    // Callbacks may rearrange the tree, so the walk is over a snapshot.
    private void RefreshComponents()
    {
        var pending = Scene!.Loop.Components.Scratch;
        var first = pending.Count;
        CollectComponents(pending);
        for (int i = first, end = pending.Count; i < end; i++)
            pending[i].Refresh();
        pending.RemoveRange(first, pending.Count - first);
    }

    private void CollectComponents(List<Component> into)
    {
        into.AddRange(components);
        foreach (var child in children)
            child.CollectComponents(into);
    }
}
