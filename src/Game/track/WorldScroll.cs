namespace tarnwick;

/// <summary>
/// How the world moves each frame: every piece of it slides toward -z at the world speed, all of them at once when
/// the first piece updates, so whatever asks the world in between finds the pieces where they belong to each other.
/// Each piece still publishes its own displacement when it updates.
/// </summary>
internal sealed class WorldScroll
{
    private readonly List<Piece> pieces = [];
    private int frame = -1;
    private float step;

    /// <summary>
    /// Moves the piece by this frame's displacement (with every other piece, if it is the first this frame), moves its
    /// own record of its position by it and publishes the displacement (also when it is zero). Returns false, doing
    /// nothing, without a live manager.
    /// </summary>
    public static bool Advance(Piece piece)
    {
        if (GameManager.Instance == null) return false;
        var scroll = HostState.Of<WorldScroll>();
        var now = Time.FrameCount;
        if (scroll.frame != now)
        {
            scroll.frame = now;
            scroll.step = GameManager.MoveSpeed * Time.DeltaTime;
            for (var i = 0; i < scroll.pieces.Count; i++)
            {
                var other = scroll.pieces[i];
                if (other.IsReady) other.Move(now, scroll.step);
            }
            // the physics tree moves with the world, so its pieces' shapes keep their places there
            GameHost.Current.Physics.Scroll(new Vector3(0, 0, -scroll.step));
        }
        // a piece that joined after the others moved moves by itself
        if (piece.MovedFrame != now) piece.Move(now, scroll.step);
        GameManager.ObservableMoveZone.OnNext(new Vector3(0, 0, -scroll.step));
        return true;
    }

    /// <summary>A piece of world that slides: its own record of its position, which it never reads back from its transform.</summary>
    public sealed class Piece(Component owner)
    {
        private Vector3 nextPosition;
        private bool joined;

        public Vector3 Position => nextPosition;

        internal int MovedFrame { get; private set; } = -1;

        /// <summary>It updates this frame: it has started and is on.</summary>
        internal bool IsReady => MovedFrame != int.MinValue && owner.IsActiveAndEnabled;

        /// <summary>Starts from where its transform is now; it moves with the others from its first update on.</summary>
        public void Join()
        {
            nextPosition = owner.Transform.Position;
            MovedFrame = int.MinValue;
            if (joined) return;
            joined = true;
            HostState.Of<WorldScroll>().pieces.Add(this);
        }

        /// <summary>Its first update is due: from now on the first piece to update moves it too.</summary>
        public void Start()
        {
            if (MovedFrame == int.MinValue) MovedFrame = -1;
        }

        public void Leave()
        {
            if (!joined) return;
            joined = false;
            HostState.Of<WorldScroll>().pieces.Remove(this);
        }

        internal void Move(int frame, float step)
        {
            MovedFrame = frame;
            nextPosition.Z -= step;
            owner.Transform.Position = nextPosition;
        }
    }
}
