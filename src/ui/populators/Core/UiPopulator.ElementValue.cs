namespace Vantorel.Ui;

public abstract partial class UiPopulator
{
    /// <summary>What element values of every type have in common.</summary>
    public abstract class ElementValue
    {
        /// <summary>Whether the slot exists and has a value.</summary>
        public abstract bool DataAssigned { get; }

        /// <summary>Calls a handler, until disposed, whenever a write or an unset may have changed what is read.</summary>
        public abstract IDisposable Observe(Action handler);
    }

    /// <summary>Reads a slot, and falls back on a default while the slot is absent or has no value.</summary>
    public class ElementValue<T>(UiDataStorageNode.DataValue<T>? dataValue, T defaultValue) : ElementValue
    {
        private bool defaultChanged = true;

        /// <summary>The default is being updated from the first value to the second; the first still holds.</summary>
        public event Action<T, T>? onDefaultChanged;

        public event Action<T, T> onDataValueChanged
        {
            add => DataValue?.onChanged += value;
            remove => DataValue?.onChanged -= value;
        }

        public event Action<T, T> onDataValueAssigned
        {
            add => DataValue?.onAssigned += value;
            remove => DataValue?.onAssigned -= value;
        }

        public event Action<T> onDataValueSet
        {
            add => DataValue?.onSet += value;
            remove => DataValue?.onSet -= value;
        }

        public event Action onDataValueUnset
        {
            add => DataValue?.onUnset += value;
            remove => DataValue?.onUnset -= value;
        }

        public UiDataStorageNode.DataValue<T>? DataValue { get; } = dataValue;

        public T Default { get; set; } = defaultValue;

        public override bool DataAssigned => DataValue is { Assigned: true };

        public T Value => DataAssigned ? DataValue!.Value : Default;

        /// <summary>Replaces the default, but only while it is in use.</summary>
        public void UpdateDefault(T value)
        {
            if (DataAssigned || EqualityComparer<T>.Default.Equals(Default, value))
                return;

            onDefaultChanged?.Invoke(Default, value);
            (Default, defaultChanged) = (value, true);
        }

        /// <summary>Whether the slot, or the default in its place, has changed since the last call; true at first.</summary>
        public bool AcquireDataChanged() => DataAssigned ? DataValue!.AcquireChanged() : Flag.Take(ref defaultChanged);

        public override IDisposable Observe(Action handler) => new Observation(this, handler);

        // A slot's change event is not enough: a first write of false or 0 raises none, and an unset raises it for the
        // zeroed value that is about to go, which would switch an object off and on, or blank an image, for nothing.
        private sealed class Observation : IDisposable
        {
            private readonly ElementValue<T> source;
            private readonly Action handler;
            private bool writeReported;

            public Observation(ElementValue<T> source, Action handler)
            {
                (this.source, this.handler) = (source, handler);
                source.onDataValueAssigned += OnAssigned;
                source.onDataValueChanged += OnChanged;
                source.onDataValueSet += OnSet;
                source.onDataValueUnset += handler;
            }

            public void Dispose()
            {
                source.onDataValueAssigned -= OnAssigned;
                source.onDataValueChanged -= OnChanged;
                source.onDataValueSet -= OnSet;
                source.onDataValueUnset -= handler;
            }

            private void OnAssigned(T oldValue, T newValue) => writeReported = false;

            private void OnChanged(T oldValue, T newValue)
            {
                writeReported = true;
                if (!source.DataValue!.IsUnsetting)
                    handler();
            }

            private void OnSet(T value)
            {
                if (!writeReported)
                    handler();
            }
        }
    }
}
