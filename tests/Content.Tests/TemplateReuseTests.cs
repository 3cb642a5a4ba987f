using tarnwick;
using Tarnwick.Content;
using Tarnwick.Content.Track;
using Tarnwick.Content.Weapons;

namespace Tarnwick.Content.Tests;

/// <summary>
/// The templates a run deals again and again come off a shelf once one copy has been used and destroyed. Two hosts do the
/// same, one of them building every copy: its second copy is new, the other host's is the first one dealt again. What can
/// be seen of the two, and what the hosts keep registered for them, must not differ. A copy keeps the looks its build drew
/// (a bin's colour, the lit windows): each spawn starts from the same seed, so the build the reused copy had and the
/// second build of the other host drew the same.
/// </summary>
public sealed class TemplateReuseTests
{
    private static readonly Vector3 Where = new(1, 0, 12);

    private static readonly Dictionary<string, (Func<GameContent, GameHost, ObjectTemplate> Template, Action<SceneObject>? Use)> Kinds = new()
    {
        ["cash box, taken"] = ((c, _) => c.Assets.Items.CashBox, o => o.GetComponent<CashBox>()!.Use(new SceneObject("runner"))),
        ["cash box, passed"] = ((c, _) => c.Assets.Items.CashBox, null),
        ["cash amount"] = ((c, _) => c.Assets.Items.CashFx, o => o.GetComponent<CashFx>()!.Show(2)),
        ["gold box, taken"] = ((c, _) => c.Assets.Items.GoldBox, o => o.GetComponent<GoldBox>()!.Use(new SceneObject("runner"))),
        ["weapon box"] = ((c, _) => c.Assets.Items.WeaponBox, null),
        ["walker, killed"] = ((c, _) => c.Assets.Zombies.Named("zombie_walker"), Kill),
        ["brute, killed"] = ((c, _) => c.Assets.Zombies.Named("zombie_brute"), Kill),
        ["brute, hurt"] = ((c, _) => c.Assets.Zombies.Named("zombie_brute"), Hurt),
        ["brute, gone while it flares"] = ((c, _) => c.Assets.Zombies.Named("zombie_brute"), o =>
        {
            Hurt(o);
            SceneObject.Destroy(o);
        }),
        ["lean, passed"] = ((c, _) => c.Assets.Zombies.Named("zombie_lean"), null),
        ["downtown chunk"] = ((_, h) => Chunk(h, "downtown_avenue"), null),
        ["park chunk"] = ((_, h) => Chunk(h, "park_gates"), null),
        ["works chunk"] = ((_, h) => Chunk(h, "works_site_entrance"), null),
        ["roofs chunk"] = ((_, h) => Chunk(h, "roofs_gap_run"), null),
        ["old town chunk"] = ((_, h) => Chunk(h, "old_town_market"), null),
        ["bin"] = ((_, _) => Furniture("bin"), null),
        ["bike"] = ((_, _) => Furniture("bike"), null),
        ["blow"] = ((c, _) => new WeaponEffects(c.Assets).BluntBlow, null),
        ["zombie impact"] = ((c, _) => new WeaponEffects(c.Assets).ZombieImpact, null),
        ["blast"] = ((c, _) => new WeaponEffects(c.Assets).Blast, null),
    };

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AReusedCopyIsIndistinguishableFromAFreshOne(string kind)
    {
        var (template, use) = Kinds[kind];
        using var fresh = new Game(reuse: false);
        using var reused = new Game(reuse: true);
        var (builtFirst, built) = fresh.LiveTwice(template, use);
        var (dealtFirst, dealt) = reused.LiveTwice(template, use);
        Assert.NotSame(builtFirst, built);
        Assert.Same(dealtFirst, dealt);
        Assert.Equal(1, reused.Host.Objects.CopiesReused);

        for (var frames = 0; frames < 3; frames++)
        {
            SameLines(fresh.Do(() => CopyPortrait.Of(built)), reused.Do(() => CopyPortrait.Of(dealt)));
            Assert.Equal(fresh.Registered(), reused.Registered());
            fresh.Frames(1 + frames * 10);
            reused.Frames(1 + frames * 10);
        }
    }

    // a piece's layout is drawn as it is built: one dealt again keeps its own, but must draw what a new one would
    [Theory]
    [InlineData("park_background_1")]
    [InlineData("downtown_background_0")]
    [InlineData("works_background_2")]
    [InlineData("roofs_background_1")]
    public void ABackgroundPieceDealtAgainDrawsWhatABuiltOneWould(string name)
    {
        using var fresh = new Game(reuse: false);
        using var reused = new Game(reuse: true);
        var (_, built) = fresh.LiveTwice((_, h) => Background(h, name), null);
        var (first, dealt) = reused.LiveTwice((_, h) => Background(h, name), null);
        Assert.Same(first, dealt);
        Assert.Equal(fresh.Host.Random.StateHash, reused.Host.Random.StateHash);
        Assert.Equal(fresh.Do(() => built.Transform.Position), reused.Do(() => dealt.Transform.Position));
    }

    // line by line, so that a failure shows the one object or field that differs
    private static void SameLines(List<string> expected, List<string> actual)
    {
        for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++) Assert.Equal(expected[i], actual[i]);
        Assert.Equal(expected.Count, actual.Count);
    }

    private static void Hurt(SceneObject zombie) =>
        zombie.GetComponent<Zombie>()!.OnHit(zombie.Transform.Position, Vector3.UnitZ, 1, 1, WeaponType.Hit, HitPartType.Torso, false);

    private static void Kill(SceneObject zombie) =>
        zombie.GetComponent<Zombie>()!.OnHit(zombie.Transform.Position, Vector3.UnitZ, 1, 1000, WeaponType.Hit, HitPartType.Torso, true);

    private static ObjectTemplate Chunk(GameHost host, string name) =>
        host.Assets.All.OfType<ZoneData>().SelectMany(z => z.startingChunks.Concat(z.chunks).Concat(z.endingChunks)).First(t => t.Name == name);

    private static ObjectTemplate Background(GameHost host, string name) =>
        host.Assets.All.OfType<ZoneData>().SelectMany(z => z.backgroundData?.backgrounds ?? []).First(t => t.Name == name);

    private static ObjectTemplate Furniture(string name) =>
        new FurnitureTemplates().Entry(new Decoration(Decorations.Named(name)!, 1, 1), 1).unitTemplate!;

    /// <summary>A host with the game's content and no scene, stepped a frame at a time.</summary>
    private sealed class Game : IDisposable
    {
        private readonly GameContent content;
        private readonly Dictionary<Func<GameContent, GameHost, ObjectTemplate>, ObjectTemplate> made = [];

        public Game(bool reuse)
        {
            Host = new GameHost(new GameHostOptions { Seed = 3, ReuseCopies = reuse });
            Host.Log.WriteToConsole = false;
            content = GameContent.Install(Host);
        }

        public GameHost Host { get; }

        /// <summary>A copy that lives, is used and destroyed, and the copy spawned after it in the same place.</summary>
        public (SceneObject First, SceneObject Second) LiveTwice(Func<GameContent, GameHost, ObjectTemplate> template, Action<SceneObject>? use)
        {
            var first = Spawn(template);
            Frames(20);
            if (use != null) Do(() => use(first));
            Frames(20);
            Do(() => SceneObject.Destroy(first));
            Frames(20);
            Assert.True(first.IsDestroyed);
            return (first, Spawn(template));
        }

        private SceneObject Spawn(Func<GameContent, GameHost, ObjectTemplate> template) => Do(() =>
        {
            if (!made.TryGetValue(template, out var t)) made[template] = t = template(content, Host);
            Host.Random.Reseed(7);
            return SceneObject.Instantiate(t, Where, Quaternion.Identity);
        });

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Host.RunFrame(1f / 60);
        }

        public T Do<T>(Func<T> action)
        {
            using var scope = Host.MakeCurrent();
            return action();
        }

        public void Do(Action action)
        {
            using var scope = Host.MakeCurrent();
            action();
        }

        /// <summary>What the host keeps for its objects: live objects, ticking components, routines, bodies, shapes, renderers, channel receivers.</summary>
        public string Registered()
        {
            var receivers = Host.Assets.All.OfType<IChannel>().Sum(c => c.ReceiverCount);
            var census = Host.Census();
            return $"{census} receivers {receivers} random {Host.Random.StateHash}";
        }

        public void Dispose() => Host.Dispose();
    }
}
