namespace Template;

public abstract partial class BaseTemplateExperimentManager
{
    /// <summary>A variable as a remote service or a debug tool sees it.</summary>
    public interface IVariable
    {
        string StringValue { get; }

        /// <summary>Takes and stores a value. False, with nothing changed, when the text does not parse.</summary>
        bool Set(string? stringValue);

        /// <summary>Forgets the stored setting and returns to the default.</summary>
        void Clear();
    }

    /// <summary>A variable as the game sees it.</summary>
    public interface IVariable<T>
    {
        event Action? ValueHasChanged;

        T Value { get; }

        string Id { get; }

        /// <summary>Equality, except that a wildcard variable matches its pattern.</summary>
        bool Compare(T value);
    }

    /// <summary>A variable of any kind. Creating one registers it with its manager.</summary>
    public abstract class Variable<T> : IVariable, IVariable<T>
    {
        public const int MaximumIdLength = 12;

        protected Variable(BaseTemplateExperimentManager manager, string id, T defaultValue, bool useStoredValue)
        {
            if (id.Length > MaximumIdLength)
                throw new InvalidOperationException($"Experiment ID: {id}: is too long. Maximum id length is {MaximumIdLength}");

            (Manager, Id, Default, Value) = (manager, id, defaultValue, defaultValue);
            if (useStoredValue && HasStoredValue)
                SetValue(StoredValueString);
            manager.variableMap.Add(id, this);
        }

        public event Action? ValueHasChanged;

        public BaseTemplateExperimentManager Manager { get; }
        public string Id { get; }
        public T Default { get; }
        public T Value { get; private set; }
        public virtual string StringValue => Value?.ToString() ?? "";
        public string PlayerPreferencesKey => $"StoredExperiments{Id}";
        public string StoredValueString => Manager.SaveGameManager.GetString(PlayerPreferencesKey);
        public virtual bool HasStoredValue => StoredValueString != "";

        public bool Set(string? stringValue)
        {
            var previous = Value;
            if (stringValue is null || !SetValue(stringValue))
                return false;

            Manager.SaveGameManager.SetString(PlayerPreferencesKey, stringValue);
            AnnounceChangeFrom(previous);
            return true;
        }

        public void Clear()
        {
            var previous = Value;
            Manager.SaveGameManager.DeleteKey(PlayerPreferencesKey);
            Value = Default;
            AnnounceChangeFrom(previous);
        }

        public virtual bool Compare(T value) => SameValue(value);

        public bool SameValue(T value) => EqualityComparer<T>.Default.Equals(value, Value);

        /// <summary>Parses a text, and passes the value to <see cref="Accept"/> if it is one.</summary>
        protected abstract bool SetValue(string stringValue);

        protected bool Accept(T value)
        {
            Value = value;
            return true;
        }

        private void AnnounceChangeFrom(T previous)
        {
            if (!SameValue(previous))
                ValueHasChanged?.Invoke();
        }
    }
}
