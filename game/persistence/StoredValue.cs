namespace ReefRush;

/// <summary>
/// One persistent value of the saved game. Reading is free; writing a different value asks the save
/// system for a save and then tells the listeners. Listeners are not saved.
/// </summary>
public sealed class StoredValue<T>
{
    // The save reader and the repair of a loaded game set this without a save request; game code
    // writes through Value.
    internal T value;

    /// <summary>A cell holding a new T (or T's default when T has no argument-free constructor).</summary>
    public StoredValue() => value = CreateEmpty();

    public StoredValue(T v) => value = v;

    /// <summary>Raised with the new value after every change, in subscription order.</summary>
    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => this.value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }

            this.value = value;

            // Before the listeners, so that a listener writing another cell joins this same save.
            SaveLoadSystem.Instance?.Save();
            OnValueChanged?.Invoke(value);
        }
    }

    private static T CreateEmpty()
    {
        if (typeof(T).IsValueType)
        {
            return default!;
        }

        var constructor = typeof(T).GetConstructor(Type.EmptyTypes);
        return constructor is null ? default! : (T)constructor.Invoke(null);
    }
}
