/*
 * Reflects over a component type to learn which callbacks it overrides, and caches the answer as
 * flags per type. GameLoop reads them when a component registers and again when it starts, to
 * choose the lists it joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspire.Engine;

/// <summary>Which frame callbacks a component type overrides, found once per type, so the loop calls only those.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    EndOfFrame = 8,
    AppEvents = 16,
}

internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hooks> Table = new();

    public static Hooks Of(Type type) => Table.GetOrAdd(type, Find);

    private static Hooks Find(Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, nameof(Component.Start)))
        {
            hooks |= Hooks.Start;
        }
        if (Overrides(type, nameof(Component.Update)))
        {
            hooks |= Hooks.Update;
        }
        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            hooks |= Hooks.LateUpdate;
        }
        if (Overrides(type, nameof(Component.EndOfFrame)))
        {
            hooks |= Hooks.EndOfFrame;
        }
        // One flag covers all three, so a type overriding only OnQuit also receives OnPause and
        // OnFocus, which run the empty base methods.
        if (Overrides(type, nameof(Component.OnPause)) || Overrides(type, nameof(Component.OnFocus)) || Overrides(type, nameof(Component.OnQuit)))
        {
            hooks |= Hooks.AppEvents;
        }
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The base definition check rejects a same-named method that hides the hook instead of
        // overriding it; an override inherited from an intermediate class still counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
