/*
 * Creates, in one constructor, the shared objects through which the scene's parts reach one
 * another; builders such as GameScene and CameraRigBuilder take this object and bind listeners to
 * its channels. The constructor runs in dependency order: channels and variables first, then the
 * player data and powerups, then the catalogues, templates, missions and achievements made from
 * them. Some of those steps receive the half-built object itself, so a property assigned further
 * down is still null while they run. The properties have no setters, so the references stay fixed
 * once construction ends.
 */
using tarnwick;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Weapons;
using Tarnwick.Content.Wear;
using Tarnwick.Content.Items;
using Tarnwick.Content.Missions;
using Tarnwick.Content.Track;
using Tarnwick.Content.Zombies;
using Vessiq.Game.Preferences;

namespace Tarnwick.Content.Scenes;

/// <summary>
/// The data assets of the game (channels, shared variables, player data, sound options, powerups, weapons, wear, the zombie
/// reward), loaded once per host, and the templates of pickups and zombies that chunks place. The powerups, wear,
/// missions, weapons and zombies come from their content files; one that cannot be read stops with a <see cref="Data.ContentFileException"/>.
/// </summary>
public sealed class GameAssets
{
    /// <param name="files">The content files, read beforehand; without them, the files these assets need are read here.</param>
    public GameAssets(GameHost host, SoundLibrary sounds, ContentFiles? files = null)
    {
        var assets = host.Assets;
        // Names a new asset and keeps what the host's asset store returns, so use the returned
        // object, not the one passed in.
        T Load<T>(string name) where T : DataAsset, new() => assets.Load(new T { name = name });
        Sounds = sounds;

        // The channels come before the data below because initialisers copy the references: one
        // moved under its user would be stored there as null, without an exception.
        LevelEvent = Load<LevelEvent>("Level Event");
        ChunkStart = Load<SceneObjectEvent>("Chunk Start");
        ChunkStop = Load<SceneObjectEvent>("Chunk Stop");
        UIGameOver = Load<SceneObjectEvent>("UI Game Over");
        SafetyRestart = Load<SceneObjectEvent>("Safety Restart");
        TrackChange = Load<IntegerEvent>("Track Change");
        GuyHpChanged = Load<IntegerEvent>("Guy Hp Changed");
        AnotherMeter = Load<IntegerEvent>("Another Meter");
        Controls = Load<ControlsEvent>("Controls");
        Jump = Load<IntegerEvent>("Jump");
        Slide = Load<IntegerEvent>("Slide");
        CameraMode = Load<CameraModeEvent>("Camera Mode");
        FinishRoof = Load<BoolEvent>("Finish Roof");
        CashChanged = Load<IntegerEvent>("Cash Changed");
        GoldChanged = Load<IntegerEvent>("Gold Changed");
        KillsChanged = Load<IntegerEvent>("Kills Changed");
        DistanceChanged = Load<IntegerEvent>("Distance Changed");
        PickupCashBox = Load<IntegerEvent>("Pickup Cash Box");
        CollectCash = Load<IntegerEvent>("Collect Cash");
        WeaponChange = Load<StringEvent>("Weapon Change");
        ShootPistolRound = Load<IntegerEvent>("Shoot Pistol Round");
        PickupWeaponBox = Load<IntegerEvent>("Pickup Weapon Box");
        AmmoChanged = Load<IntegerEvent>("Ammo Changed");
        Kill = Load<KillEvent>("Kill");

        RunnerPosition = Load<Vector3Variable>("Runner Position");
        RunnerRunState = Load<BoolVariable>("Runner Run State");

        // Holds the same four channel objects that the properties expose, so listeners bound
        // through either reach one channel.
        PlayerData = assets.Load(new PlayerData
        {
            name = "Player Data",
            cashChangedEvent = CashChanged,
            goldChangedEvent = GoldChanged,
            killsChangedEvent = KillsChanged,
            distanceChangedEvent = DistanceChanged,
        });
        // Starting values: sound and music both on, each at half volume.
        Options = assets.Load(new PrefDatasOptions { name = "Sound Options", _isSound = true, _isMusic = true, _volumeSound = 0.5f, _volumeMusic = 0.5f });
        KeyBindings = assets.Load(new KeyBindings { name = "Key Bindings" });
        Captions = assets.Load(new SoundCaptions { name = "Sound Captions", laneWidth = TrackMetrics.LaneWidth });
        // Read once into a local because both powerups come from it. When files is given nothing
        // is read here; the same fallback is applied separately to weapons, wear, zombies and
        // missions below.
        var powerups = files?.Powerups ?? PowerupFile.Shipped();
        Protection = assets.Load(new PowerupData
        {
            name = powerups.Protection.Name,
            description = powerups.Protection.Text,
            template = PowerupLooks.Protection,
            price = powerups.Protection.Price,
        });
        CashBooster = assets.Load(new PowerupData
        {
            name = powerups.CashBooster.Name,
            description = powerups.CashBooster.Text,
            template = PowerupLooks.CashBooster,
            price = powerups.CashBooster.Price,
        });
        Weapons = new WeaponCatalogue(assets, files?.Weapons ?? WeaponFile.Shipped());
        Wear = new WearCatalogue(assets, files?.Wear ?? WearFile.Shipped());
        // Gets this object while ZombieReward, Zombies, Missions and Achievements are still null,
        // so its constructor must not read them.
        Items = new ItemTemplates(this);
        // Has to follow Items, whose CashFx it takes, as well as PlayerData, CollectCash and
        // CashBooster.
        ZombieReward = assets.Load(new ZombieData
        {
            name = "Zombie Reward",
            // 10 shows as "+10", and boosted as "+15"
            cash = 10,
            playerData = PlayerData,
            cashEffectTemplate = Items.CashFx,
            collectCashEvent = CollectCash,
            cashBoosterPowerup = CashBooster,
        });
        // Comes after ZombieReward and Items so that both are set on the object it is handed; the
        // mission channels are not yet.
        Zombies = new ZombieTemplates(this, files?.Zombies ?? ZombieFile.Shipped());
        MissionComplete = Load<StringEvent>("Mission Complete");
        BuyMachete = Load<BoolEvent>("Buy Machete");
        // Both channels are loaded just above because they are passed in here, and the
        // achievements on the next line need the finished missions.
        Missions = MissionPacks.Load(assets, this, files?.Missions ?? MissionFile.Shipped(), MissionComplete, BuyMachete);
        Achievements = AchievementList.Load(assets, Missions);
        ServicesLoggedIn = Load<BoolEvent>("Services Logged In");
        LeaderboardRank = Load<StringEvent>("Leaderboard Rank");
    }

    public SoundLibrary Sounds { get; }

    public LevelEvent LevelEvent { get; }
    public SceneObjectEvent ChunkStart { get; }
    public SceneObjectEvent ChunkStop { get; }
    /// <summary>
    /// One raise reaches several listeners: the level distribution, the crash camera and the
    /// binding that activates the game-over screen.
    /// </summary>
    public SceneObjectEvent UIGameOver { get; }
    public SceneObjectEvent SafetyRestart { get; }
    /// <summary>
    /// Bound to the runner's effects and to both following cameras.
    /// </summary>
    public IntegerEvent TrackChange { get; }
    public IntegerEvent GuyHpChanged { get; }
    public IntegerEvent AnotherMeter { get; }
    /// <summary>The on-screen control buttons' channel.</summary>
    public ControlsEvent Controls { get; }
    public IntegerEvent Jump { get; }
    public IntegerEvent Slide { get; }
    public CameraModeEvent CameraMode { get; }
    public BoolEvent FinishRoof { get; }
    public IntegerEvent CashChanged { get; }
    public IntegerEvent GoldChanged { get; }
    public IntegerEvent KillsChanged { get; }
    /// <summary>
    /// Besides being held by the player data, this drives the music's change with difficulty.
    /// </summary>
    public IntegerEvent DistanceChanged { get; }
    public IntegerEvent PickupCashBox { get; }
    public IntegerEvent CollectCash { get; }
    public KillEvent Kill { get; }

    /// <summary>Carries the name of the weapon the runner is to hold.</summary>
    public StringEvent WeaponChange { get; }

    public IntegerEvent ShootPistolRound { get; }
    public IntegerEvent PickupWeaponBox { get; }

    /// <summary>Raised with the rounds left in the held gun.</summary>
    public IntegerEvent AmmoChanged { get; }

    /// <summary>
    /// A shared value read by reference: the main camera's subject, the following cameras and the
    /// crash view are all given this one object, so replacing it for one would separate them.
    /// </summary>
    public Vector3Variable RunnerPosition { get; }
    public BoolVariable RunnerRunState { get; }

    public PlayerData PlayerData { get; }
    /// <summary>
    /// The music tracks and the runner's effects share this instance, so a change to it is seen by
    /// both.
    /// </summary>
    public PrefDatasOptions Options { get; }
    public KeyBindings KeyBindings { get; }
    public SoundCaptions Captions { get; }
    public PowerupData Protection { get; }
    public PowerupData CashBooster { get; }
    public WeaponCatalogue Weapons { get; }
    public WearCatalogue Wear { get; }
    public ZombieData ZombieReward { get; }

    /// <summary>Raised with a mission's description when it completes.</summary>
    public StringEvent MissionComplete { get; }

    /// <summary>The shop raises true when the machete is bought.</summary>
    public BoolEvent BuyMachete { get; }

    public MissionsData Missions { get; }
    public AchievementData[] Achievements { get; }

    /// <summary>The game services' sign-in answer, and the player's rank on the best-score board.</summary>
    public BoolEvent ServicesLoggedIn { get; }
    public StringEvent LeaderboardRank { get; }

    public ItemTemplates Items { get; }
    public ZombieTemplates Zombies { get; }
}
