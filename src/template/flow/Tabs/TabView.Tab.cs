namespace Template;

public sealed partial class TabView
{
    /// <summary>One tab: its place at rest, and what it is pressed and counted with.</summary>
    public sealed class Tab
    {
        private Routine? moveCoroutine;

        internal Tab(TabView owner, RectTransform rectTransform, int index)
        {
            (Owner, RectTransform, Position) = (owner, rectTransform, rectTransform.AnchoredPosition);
            Button = rectTransform.SceneObject.GetComponent<Button>();
            Badge = rectTransform.SceneObject.GetComponentInChildren<Badge>(includeInactive: true);
            Button?.Clicked.Raised += () => owner.Current = index;
        }

        public TabView Owner { get; }

        public RectTransform RectTransform { get; }

        public Button? Button { get; }

        /// <summary>Where the tab rests, as it was when the view was created.</summary>
        public Vector2 Position { get; }

        public Badge? Badge { get; }

        /// <summary>Slides from the place at rest towards the offset. A tab with no offset is at rest at once.</summary>
        internal void Move(Vector2 offset)
        {
            moveCoroutine?.Stop();
            moveCoroutine = Owner.Slide(RectTransform, Position, Position + offset);
        }
    }
}
