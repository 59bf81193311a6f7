using Duzezadur.Engine.Physics;

namespace Duzezadur.Engine.Scenes;

public sealed partial class SceneObject
{
    // Set on an object with a collider and on all above it, so that moving anything else costs nothing extra.
    private bool carriesCollider;

    internal void MarkCarriesCollider()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.carriesCollider = true;
    }

    private void NoteReparented()
    {
        if (carriesCollider)
            MarkCarriesCollider();
        NoteMoved();
    }

    private void NoteMoved()
    {
        if (!carriesCollider)
            return;
        foreach (var component in components)
            (component as Collider)?.NoteMoved();
        foreach (var child in children)
            child.NoteMoved();
    }
}
