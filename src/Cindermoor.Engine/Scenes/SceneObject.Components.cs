/*
 * Attaches components to an object and searches for them by type, on the object itself, down its
 * subtree or up its ancestors. Searches go by the order of the component list and match derived
 * classes and interfaces too. The inactive filter reads each object's own ActiveSelf and never
 * applies to the object the search starts from, so a search also works inside a tree that is
 * dormant as a whole.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cindermoor.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());
    /// <summary>
    /// Accepts a non-public parameterless constructor; a type that is no Component fails at the
    /// cast.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Attaches a component made by the caller, who can thus set it up before its create hook.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null)
            throw new InvalidOperationException($"{component} is already attached.");
        // Only the constructor's call, made while the list is empty, may add a transform. That
        // keeps it at index 0, where LetGo counts on it when it removes the rest.
        if (component is Transform && components.Count > 0)
            throw new InvalidOperationException($"{Name} has a transform already: pass it to the object's constructor.");

        // The owner and the list entry are set before the calls below, so hooks can already reach
        // the object and find the component on it.
        component.Object = this;
        components.Add(component);
        component.NotifyAttachmentChanged();
        component.SyncHooks();
        return component;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);
    public T[] GetComponents<T>() where T : class => [.. components.OfType<T>()];
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) != null;

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Searches this object, then depth-first the descendants that are not switched off.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found == null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            // A child that is switched off hides its whole subtree: with A over B over C and only
            // B off, a search from A misses C.
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // The rented list is cleared and goes back to the pool on leaving, so the result must be a
        // copy.
        using var found = ScratchList<T>.Rent();
        GetComponentsInChildren(found.Items, includeInactive);
        return [.. found.Items];
    }

    /// <summary>Appends the matches to a list, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                results.Add(match);
        }

        // Own matches come first, then each child's subtree in sibling order, all into the one
        // list passed down.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Searches this object, then the ancestors that are not switched off.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var ancestor = Transform.Parent; found == null && ancestor != null; ancestor = ancestor.Parent)
        {
            // Unlike the search downwards, an ancestor that is switched off is only skipped
            // itself; the climb goes on above it.
            if (includeInactive || ancestor.Object.ActiveSelf)
                found = ancestor.GetComponent<T>();
        }

        return found;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        // Matches run from this object outwards, the root's last.
        var found = components.OfType<T>().ToList();
        for (var ancestor = Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (includeInactive || ancestor.Object.ActiveSelf)
                found.AddRange(ancestor.GetComponents<T>());
        }

        return [.. found];
    }

    internal void Detach(Component component)
    {
        // A component that is not in the list is ignored without notice; otherwise it is already
        // gone from the list when it is notified.
        if (components.Remove(component))
            component.NotifyAttachmentChanged();
    }
}
