/*
 * Checks how chunks slide, report their markers, switch layers by distance and turn their props.
 * Templates come mostly from ChunkFixture, whose fill callback adds what a test needs before the
 * chunk is spawned. Movement takes a GameManager, a call to its StartMove and then a frame; with a
 * manager present, each piece also publishes its move once a frame on the static
 * GameManager.ObservableMoveZone, which Listen records in the published list. The player data
 * loaded in the constructor goes to the manager and also holds the distance that decides the
 * layers.
 */
using Engine.Rendering;
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class ChunkTests : IDisposable
{
    /// <summary>
    /// How far a piece slides in one frame at the 3 units per second these tests expect.
    /// </summary>
    private const float Step = 3 * TestGame.FrameTime;

    private readonly TestGame game = new();
    private readonly PlayerData playerData;
    private readonly List<Vector3> published = [];

    public ChunkTests() => playerData = game.LoadPlayerData();

    public void Dispose() => game.Dispose();

    [Fact]
    public void BeforeStartMove_EveryChunkPublishesZeroEachFrame_AndStaysPut()
    {
        ChunkFixture.Manager(playerData);
        Listen();
        var a = ChunkFixture.Spawn(new Vector3(0, 0, 10));
        var b = ChunkFixture.Spawn(new Vector3(0, 0, 30));

        game.RunFrames(3);

        // Two chunks over three frames make 2 * 3 = 6 entries: a chunk that stands still publishes
        // a zero move and does not stay silent.
        Assert.Equal(6, published.Count);
        Assert.All(published, v => Assert.Equal(Vector3.Zero, v));
        Assert.Equal((10f, 30f), (a.GetPositionZ(), b.GetPositionZ()));
    }

    [Fact]
    public void Moving_SlidesByTheSpeedEachFrame_AndStopMoveHaltsAtOnce()
    {
        var manager = ChunkFixture.Manager(playerData);
        Listen();
        var chunk = ChunkFixture.Spawn(new Vector3(0, 0, 10));

        manager.StartMove();
        game.RunFrames(2);
        Assert.Equal(10 - 2 * Step, chunk.GetPositionZ(), 4);
        // The published value is the move of one frame, not the total, so it stays at -Step while
        // the chunk itself is already 2 * Step along.
        Assert.All(published, v => Assert.Equal(-Step, v.Z, 5));

        manager.StopMove();
        // Emptied so that only moves published after the stop are counted; one chunk over two
        // frames then gives exactly two zeros.
        published.Clear();
        game.RunFrames(2);
        Assert.Equal(10 - 2 * Step, chunk.GetPositionZ(), 4);
        Assert.Equal([Vector3.Zero, Vector3.Zero], published);
    }

    [Fact]
    public void Moving_EveryPieceHasSlidByTheFirstPublicationOfAFrame()
    {
        var manager = ChunkFixture.Manager(playerData);
        var a = ChunkFixture.Spawn(new Vector3(0, 0, 10));
        var b = ChunkFixture.Spawn(new Vector3(0, 0, 30));
        var back = SceneObject.Instantiate(ChunkFixture.Background("Back"), new Vector3(5, 0, 20), Quaternion.Identity);
        var seen = new List<float[]>();
        // Each publication stores how far all three pieces have slid from their starting z at that
        // moment, whichever piece is publishing.
        GameManager.ObservableMoveZone.Subscribe(_ => seen.Add([a.GetPositionZ() - 10, b.GetPositionZ() - 30, back.Transform.Position.Z - 20]));
        // This frame runs before the start, and its entries are cleared below, so index 0 is the
        // first publication of the first moving frame.
        game.RunFrames(1);
        manager.StartMove();
        seen.Clear();

        game.RunFrames(2);

        // what listens between two pieces' updates finds the world whole, never half moved
        Assert.Equal(6, seen.Count);
        // Three pieces publish in each frame, so entries 0 to 2 belong to the first frame and must
        // all show one step, and entries 3 to 5 two steps. A piece that slid only in its own
        // update would still show the older value in the first entry.
        for (var i = 0; i < seen.Count; i++)
            Assert.All(seen[i], slid => Assert.Equal(i < 3 ? -Step : -2 * Step, slid, 4));
    }

    [Fact]
    public void Position_ComesOnlyFromTheChunksOwnRecord()
    {
        var manager = ChunkFixture.Manager(playerData);
        var chunk = ChunkFixture.Spawn(new Vector3(1, 0, 10));
        manager.StartMove();
        game.RunFrames(1);

        // A write from outside is lost: the next frame puts back x 1 and y 0 and carries z on from
        // the chunk's own value, not from 50.
        chunk.Transform.Position = new Vector3(5, 5, 50);
        game.RunFrames(1);

        Assert.Equal(new Vector3(1, 0, 10 - 2 * Step), chunk.Transform.Position);
    }

    [Fact]
    public void WithoutAManager_ChunksStayPut()
    {
        var chunk = ChunkFixture.Spawn(new Vector3(0, 0, 10));

        game.RunFrames(2);

        Assert.Equal(10, chunk.GetPositionZ());
    }

    [Fact]
    public void Markers_AreReadInWorldSpace_ExceptTheLengthWhichIsLocal()
    {
        var template = ChunkFixture.Template(fill: (root, chunk) =>
        {
            chunk.startPoint.LocalPosition = new Vector3(0, 0, 0.5f);
            chunk.alternativeTriggerTransform = new SceneObject("Fork", root.Transform).Transform;
            chunk.alternativeTriggerTransform.LocalPosition = new Vector3(0, 0, 15);
        });

        var chunk = ChunkFixture.Spawn(template, new Vector3(1, 0, 10));

        // World values add the chunk's z of 10: 10 + 0.5 for the start, 10 + 20 for the end, 10 +
        // 15 for the fork. The length is the end marker's local z, 20, and not the 19.5 between
        // the two markers.
        Assert.Equal(10.5f, chunk.GetStartPoint());
        Assert.Equal(new Vector3(1, 0, 30), chunk.GetEndPoint());
        Assert.Equal(ChunkFixture.Length, chunk.GetLength());
        Assert.Equal(25, chunk.AlternativeTriggerZ);
    }

    // Mid layers switch strictly past 100, hard layers strictly past 200.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(100, false, false)]
    [InlineData(101, true, false)]
    [InlineData(200, true, false)]
    [InlineData(201, true, true)]
    public void DifficultyLayers_SwitchStrictlyPastTheirDistance(int distance, bool mid, bool hard)
    {
        // The layers are chosen from the distance in the player data, so it has to be set before
        // SetupDifficultyLevel is called.
        playerData.UpdateDistance(distance);
        var template = ChunkFixture.Template(fill: (root, chunk) =>
        {
            SceneObject Layer(string name, bool active)
            {
                var layer = new SceneObject(name, root.Transform);
                layer.SetActive(active);
                return layer;
            }
            chunk.midLevelChunk = Layer("Mid", false);
            chunk.midLevelChunksList = [Layer("MidExtra", false)];
            chunk.removeOnMidLevel = Layer("EasyOnly", true);
            chunk.removeOnMidLevelList = [Layer("EasyOnlyExtra", true)];
            chunk.hardLevelChunk = Layer("Hard", false);
            chunk.hardLevelChunksList = [Layer("HardExtra", false)];
            chunk.removeOnHardLevel = Layer("NotHard", true);
            chunk.removeOnHardLevelList = [Layer("NotHardExtra", true)];
        });

        var chunk = ChunkFixture.Spawn(template, new Vector3(0, 0, 10));
        chunk.SetupDifficultyLevel(100, 200);

        // Layers are looked up by name on the spawned chunk, as the objects made in the callback
        // are out of reach here.
        bool Active(string name) => chunk.Transform.Find(name)!.SceneObject.ActiveSelf;
        Assert.Equal([mid, mid, !mid, !mid], [Active("Mid"), Active("MidExtra"), Active("EasyOnly"), Active("EasyOnlyExtra")]);
        Assert.Equal([hard, hard, !hard, !hard], [Active("Hard"), Active("HardExtra"), Active("NotHard"), Active("NotHardExtra")]);
    }

    [Fact]
    public void DifficultyLists_WithoutTheirSingleObject_AreNeverTouched()
    {
        // A distance of 1000 is past both limits, so each list would switch if it were looked at.
        // The single object beside a list decides that: while it is unset, the list is skipped.
        playerData.UpdateDistance(1000);
        var template = ChunkFixture.Template(fill: (root, chunk) =>
        {
            var off = new SceneObject("Off", root.Transform);
            off.SetActive(false);
            var on = new SceneObject("On", root.Transform);
            chunk.midLevelChunksList = [off];
            chunk.hardLevelChunksList = [off];
            chunk.removeOnMidLevelList = [on];
            chunk.removeOnHardLevelList = [on];
        });

        var chunk = ChunkFixture.Spawn(template, new Vector3(0, 0, 10));
        chunk.SetupDifficultyLevel(100, 200);

        Assert.False(chunk.Transform.Find("Off")!.SceneObject.ActiveSelf);
        Assert.True(chunk.Transform.Find("On")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rotate180Child_IsTurnedByNoneOrAHalfTurn_ReplacingItsAuthoredRotation()
    {
        var template = ChunkFixture.Template(fill: (root, chunk) =>
        {
            chunk.rotate180 = new SceneObject("Props", root.Transform);
            // An authored quarter turn gives a forward z of 0, and so would a half turn added to
            // it. Finding only -1 and 1 therefore proves the rotation is replaced.
            chunk.rotate180.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        });

        var forwards = new List<float>();
        // The turn is picked anew for each spawn, so 16 spawns give both outcomes room to appear;
        // rounding merges values that differ only by float error.
        for (var i = 0; i < 16; i++)
            forwards.Add(MathF.Round(ChunkFixture.Spawn(template, Vector3.Zero).Transform.Find("Props")!.Forward.Z, 4));

        Assert.Equal([-1f, 1f], forwards.Distinct().Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rotate180_TurnsOnlyWhenAsked(bool rotate)
    {
        var template = ObjectTemplate.Of("Prop", root =>
        {
            root.AddComponent<Rotate180>().rotate = rotate;
            root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        });

        var forwards = new HashSet<float>();
        for (var i = 0; i < 16; i++)
            forwards.Add(MathF.Round(SceneObject.Instantiate(template).Transform.Forward.Z, 4));

        // Without the flag the authored quarter turn stays, which leaves the single value 0.
        Assert.Equal(rotate ? [-1f, 1f] : [0f], forwards.Order());
    }

    [Fact]
    public void ChunkName_ShowsTheNameOfTheChunkRoot()
    {
        var template = ChunkFixture.Template("Chunk_Bridge", (root, _) =>
        {
            // The label sits two levels below the root, so showing its parent's name, Deco, would
            // fail the test.
            var label = new SceneObject("Label", new SceneObject("Deco", root.Transform).Transform);
            label.AddComponent<TextLabel3D>();
            label.AddComponent<ChunkName>();
        });

        var chunk = ChunkFixture.Spawn(template, Vector3.Zero);
        // The label is read only after a frame has run, which gives ChunkName its chance to write
        // the text.
        game.RunFrames(1);

        Assert.Equal("Chunk_Bridge", chunk.SceneObject.GetComponentInChildren<TextLabel3D>()!.Text);
    }

    private void Listen() => GameManager.ObservableMoveZone.Subscribe(published.Add);
}
