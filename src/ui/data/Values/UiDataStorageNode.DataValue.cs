namespace Vantorel.Ui;

public abstract partial class UiDataStorageNode
{
    private const string NotSetMessage =
        "Value has not been set. Either use the element's default value or check the value of 'Assigned' to see is a value is set";

    /// <summary>What slots of every type have in common.</summary>
    public interface IDataValue
    {
        bool Assigned { get; }

        void RemapReference(ReferenceMap referenceMap);

        bool AcquireChanged();
    }

    /// <summary>A slot: one setting of a node. It reads what code has written, else its value node, else its constant.</summary>
    /// <remarks>
    /// The events tell of the written value alone, which starts as the type's default. A first write of that default therefore
    /// raises <see cref="onSet"/> but not <see cref="onChanged"/>, whatever the slot read before.
    /// </remarks>
    public abstract class DataValue<TValue> : IDataValue
    {
        [Stored] private protected TValue constantValue = default!;
        [Stored] private bool constantValueSet;
        [Stored, ReferenceShorthand] private UiDataStorageNodeValue<TValue>? referenceValue;

        private protected TValue currentValue = default!;
        private bool currentValueSet;
        private bool changed = true;

        /// <summary>Every write, with the old and the new value.</summary>
        public event Action<TValue, TValue>? onAssigned;

        /// <summary>A write of a different value, with the old and the new one.</summary>
        public event Action<TValue, TValue>? onChanged;

        /// <summary>A written value has come into force where none was.</summary>
        public event Action<TValue>? onSet;

        public event Action? onUnset;

        public UiDataStorageNodeValue<TValue>? Reference => referenceValue;

        /// <summary>True while <see cref="Unset"/> writes the type's default, which is about to go out of force.</summary>
        public bool IsUnsetting { get; private set; }

        public bool Assigned => currentValueSet || constantValueSet || referenceValue is { Assigned: true };

        /// <exception cref="InvalidOperationException">Read while not <see cref="Assigned"/>.</exception>
        public virtual TValue Value
        {
            get => currentValueSet ? currentValue
                : referenceValue is { Assigned: true } ? referenceValue.AssignedValue
                : constantValueSet ? constantValue
                : throw new InvalidOperationException(NotSetMessage);
            set
            {
                var wasSet = currentValueSet;
                currentValueSet = true;
                Assign(value);
                if (!wasSet)
                    onSet?.Invoke(value);
            }
        }

        [Shorthand]
        private TValue Constant
        {
            get => constantValue;
            set => (constantValue, constantValueSet) = (value, true);
        }

        /// <summary>The value, or a fallback while none is assigned.</summary>
        public TValue ValueOr(TValue fallback) => Assigned ? Value : fallback;

        /// <summary>Takes the written value out of force. It is first overwritten with the type's default, with events.</summary>
        public void Unset()
        {
            if (!currentValueSet)
                return;

            IsUnsetting = true;
            try
            {
                Assign(default!);
            }
            finally
            {
                IsUnsetting = false;
            }

            currentValueSet = false;
            onUnset?.Invoke();
        }

        /// <summary>Whether the written value has changed since the last call; true at first.</summary>
        public bool AcquireChanged() => Flag.Take(ref changed);

        public void RemapReference(ReferenceMap referenceMap) => referenceMap.TryRemap(ref referenceValue);

        /// <summary>Compares with the written value: texts and value types by content, anything else by identity.</summary>
        public bool SameValue(TValue value) => typeof(TValue).IsValueType || typeof(TValue) == typeof(string)
            ? EqualityComparer<TValue>.Default.Equals(currentValue, value)
            : ReferenceEquals(currentValue, value);

        /// <summary>
        /// Replaces the written value and raises <see cref="onAssigned"/>, then <see cref="onChanged"/> when it differs. It
        /// neither puts the value in force nor takes it out: writing <see cref="Value"/> and <see cref="Unset"/> do that.
        /// </summary>
        public void Assign(TValue value)
        {
            var old = currentValue;
            currentValue = value;
            onAssigned?.Invoke(old, value);
            if (SameValue(old))
                return;

            changed = true;
            onChanged?.Invoke(old, currentValue);
        }
    }
}
