/*
 * Works out by reflection which of the three per-frame methods a behaviour type overrides and
 * which phase it runs in, once per type, and keeps the answer in a static cache. BehaviourRegistry
 * reads it to put each behaviour only in the lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pugshift.Engine.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, so empty ones cost nothing, and its update phase.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    private BehaviourHooks(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        // The attribute may sit on a base class; a type without one runs in the Rules phase.
        Phase = type.GetCustomAttribute<UpdateOrderAttribute>(inherit: true)?.Phase ?? UpdatePhase.Rules;
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public UpdatePhase Phase { get; }

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, t => new BehaviourHooks(t));

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition goes back to the first virtual declaration, so the declaring types
        // differ only for a real override. A method that hides the base one with new is its own
        // base definition and gives false.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
