using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Shoal;

/// <summary>
/// The game's own state that lives as long as one engine: one service of each type, registered at
/// start or made on first use, and dropped with the engine, so nothing one engine holds reaches the
/// next one. A lookup is an array read, with no allocation, for the services asked for every frame.
/// </summary>
public sealed class EngineServices
{
    private object?[] _slots = new object?[ServiceTypes.Count + 8];

    /// <summary>The services of the running engine (on the calling thread); with none running, the thread's own set.</summary>
    public static EngineServices Current => FacadeState.Active.Services;

    /// <summary>Makes <paramref name="service"/> this engine's <typeparamref name="T"/>; refuses a second one, which would leave callers split between two.</summary>
    public void Register<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        var index = ServiceTypes.IndexOf<T>();
        if (Read(index) is { } held && !ReferenceEquals(held, service))
        {
            throw new InvalidOperationException($"A {typeof(T).Name} is already registered with this engine.");
        }

        Write(index, service);
    }

    /// <summary>The registered <typeparamref name="T"/>; throws, naming the type, when there is none.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No {typeof(T).Name} is registered with this engine; register one at start.");

    /// <summary>The registered <typeparamref name="T"/>, if there is one.</summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service)
        where T : class
    {
        service = Read(ServiceTypes.IndexOf<T>()) is { } held ? Unsafe.As<T>(held) : null;
        return service is not null;
    }

    /// <summary>The registered <typeparamref name="T"/>, made and registered on first use when there is none.</summary>
    public T GetOrAdd<T>()
        where T : class, new()
    {
        var index = ServiceTypes.IndexOf<T>();
        if (Read(index) is { } held)
        {
            return Unsafe.As<T>(held);
        }

        var made = new T();
        Write(index, made);
        return made;
    }

    /// <summary>Drops the registered <typeparamref name="T"/>, if any.</summary>
    public void Remove<T>()
        where T : class
    {
        var index = ServiceTypes.IndexOf<T>();
        if (index < _slots.Length)
        {
            _slots[index] = null;
        }
    }

    private object? Read(int index)
    {
        var slots = _slots;
        return (uint)index < (uint)slots.Length ? slots[index] : null;
    }

    private void Write(int index, object service)
    {
        if (index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }

        _slots[index] = service;
    }
}
