using tarnwick;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Data;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// Reads the weapon file: a block per melee weapon, gun or launcher, melee weapons in the shop's order (the fists
/// first), then the guns in theirs. Names are unique (they key the store), every icon, model, clip and sound one the
/// game has, numbers in range; a file that breaks a rule stops with its file and line.
/// </summary>
public static class WeaponFile
{
    private static readonly Dictionary<string, bool> Kinds = new() { ["melee"] = true, ["gun"] = true, ["launcher"] = true };

    /// <summary>
    /// Only melee blocks choose their type here; Gun sets Shoot or Explode from the form.
    /// </summary>
    private static readonly Dictionary<string, WeaponType> Blows = new() { ["hit"] = WeaponType.Hit, ["cut"] = WeaponType.Cut };

    private static readonly Dictionary<string, HitPartType> Parts =
        new() { ["head"] = HitPartType.Head, ["torso"] = HitPartType.Torso, ["middle"] = HitPartType.Middle };

    /// <summary>
    /// The value answers "equipped?": 'owned' gives false and 'equipped' gives true. Item reads a
    /// missing key as null, meaning neither.
    /// </summary>
    private static readonly Dictionary<string, bool> Starts = new() { ["owned"] = false, ["equipped"] = true };

    /// <summary>
    /// Maps each name to itself, so Choice can check a sound and hand back the same name. A name
    /// repeated in SoundLibrary would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, string> Sounds = SoundLibrary.Names.ToDictionary(n => n);

    /// <summary>The weapons the missions name: one waits on the machete's purchase, one counts the pistol's rounds.</summary>
    private static readonly (string Name, WeaponForm Form)[] MissionWeapons = [("Machete", WeaponForm.Melee), ("Pistol", WeaponForm.Gun)];

    /// <summary>
    /// Being listed here only permits a key. Item, Melee and Model decide which may be left out:
    /// 'price' and 'start' anywhere, 'model', 'run' and 'attack' for the fists.
    /// </summary>
    private static readonly string[] Common = ["icon", "model", "price", "start", "damage", "strikes", "push", "run", "attack"];

    /// <summary>The weapons shipped inside Content.</summary>
    public static IReadOnlyList<WeaponItem> Shipped() => Read(ShippedFiles.Weapons, ShippedFiles.Read(ShippedFiles.Weapons));

    public static IReadOnlyList<WeaponItem> Read(string file, string text)
    {
        var weapons = new List<WeaponItem>();
        // Ordinal comparison keeps case, so "Bat" and "bat" count as two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var block in BlockFile.Read(file, text, Kinds))
        {
            var name = block.Name!;
            if (!names.Add(name)) throw block.Problem($"the name {name} is used twice; each weapon's name is its key in the store.");
            // The last arm takes any other kind as a launcher, so a kind added to Kinds needs its
            // own arm here.
            var form = block.Kind switch { "melee" => WeaponForm.Melee, "gun" => WeaponForm.Gun, _ => WeaponForm.Launcher };
            // Checked before the block is added, so one gun or launcher already in the list bars
            // every later melee block.
            if (form == WeaponForm.Melee && weapons.Any(w => w.Form != WeaponForm.Melee))
                throw block.Problem("the melee weapons come before the guns.");
            weapons.Add(form == WeaponForm.Melee ? Melee(block) : Gun(block, form));
        }
        // The count is tested first so that an empty file reports this problem instead of failing
        // on the index. Gun demands a model, so a first weapon without one must be melee.
        if (weapons.Count == 0 || weapons[0].Model != null)
            throw new ContentFileException(file, 0, "the first weapon is the fists: a melee block without a model.");
        if (weapons.Skip(1).FirstOrDefault(w => w.Model == null) is { } bare)
            throw new ContentFileException(file, 0, $"only the first weapon goes without a model; {bare.Name} needs one.");
        if (!weapons.Any(w => w.Form != WeaponForm.Melee))
            throw new ContentFileException(file, 0, "the weapon boxes need at least one gun.");
        // Name and form must both match, case included: a launcher called Pistol would not do.
        foreach (var (named, kind) in MissionWeapons)
            if (!weapons.Any(w => w.Name == named && w.Form == kind))
                throw new ContentFileException(file, 0, $"the file has no {kind.ToString().ToLowerInvariant()} {named}; a mission counts on it.");
        return weapons;
    }

    private static WeaponItem Melee(ContentBlock block)
    {
        block.Only([.. Common, "blow", "reach", "swing", "snap"]);
        var model = Model(block, required: false);
        var reach = block.Numbers("reach", 6);
        // Called only for its check; the words themselves go into the tuning below.
        foreach (var sound in block.Words("swing")) Sound(block, "swing", sound);
        (string, float, float)? snap = null;
        // With a model, 'snap' must be present in three parts. Without one, these keys are
        // refused, since Item would otherwise drop 'run' and 'attack' unnoticed.
        if (model != null)
        {
            var words = block.Words("snap");
            if (words.Length != 3) throw block.Problem("snap", "'snap' takes the clip's name, its seconds and the wrist's degrees.");
            snap = (words[0], block.Number("snap", words[1], 0.05f), block.Number("snap", words[2]));
        }
        else if (block.Has("snap") || block.Has("run") || block.Has("attack"))
            throw block.Problem("a melee weapon without a model is the fists: it has no 'snap', 'run' or 'attack'.");
        var tuning = new MeleeTuning(new Vector3(reach[0], reach[1], reach[2]), new Vector3(reach[3], reach[4], reach[5]), block.Words("swing"), snap);
        if (reach[3] <= 0 || reach[4] <= 0 || reach[5] <= 0) throw block.Problem("reach", "the reach's size (its last three numbers) must be above 0.");
        return Item(block, WeaponForm.Melee, model, block.Choice("blow", Blows), tuning, null);
    }

    private static WeaponItem Gun(ContentBlock block, WeaponForm form)
    {
        string[] keys = form == WeaponForm.Gun ? ["range", "rounds", "flash", "sound", "rays", "spread", "pierces", "tracer"] : ["range", "rounds", "flash", "sound"];
        block.Only([.. Common, .. keys]);
        var model = Model(block, required: true);
        // A launcher's block cannot set rays, spread, pierces or tracer, so it gets 1, 0, false
        // and false.
        var gun = form == WeaponForm.Gun
            ? new GunTuning(block.Number("range", 1), block.Positive("rounds"), block.Positive("rays"), block.Number("spread", 0),
                block.YesNo("pierces"), block.Number("flash", 0.01f), Sound(block, "sound", block.Text("sound")), block.YesNo("tracer"))
            : new GunTuning(block.Number("range", 1), block.Positive("rounds"), 1, 0, false, block.Number("flash", 0.01f),
                Sound(block, "sound", block.Text("sound")), false);
        return Item(block, form, model, form == WeaponForm.Gun ? WeaponType.Shoot : WeaponType.Explode, null, gun);
    }

    /// <summary>
    /// Builds the item for both paths. Melee passes a null gun and Gun a null melee, so exactly one
    /// tuning is set.
    /// </summary>
    private static WeaponItem Item(ContentBlock block, WeaponForm form, WeaponModel? model, WeaponType type, MeleeTuning? melee, GunTuning? gun)
    {
        var push = block.Numbers("push", 6);
        var start = block.Has("start") ? block.Choice("start", Starts) : (bool?)null;
        // The model's Gun flag must agree with the form, and launchers count as guns. The Bat
        // (false) in a gun block (true) throws.
        if (model != null && (model.Gun != (form != WeaponForm.Melee)))
            throw block.Problem("model", $"the model {model.Template.Name} is {(model.Gun ? "a gun's" : "a melee weapon's")}, not a {block.Kind}'s.");
        // A missing price becomes 0. For 'start', 'equipped' sets both Owned and Equipped, 'owned'
        // sets only Owned, and no key sets neither.
        return new WeaponItem(
            block.Name!, form, block.Choice("icon", Icons.Named), model,
            block.Has("price") ? block.Positive("price") : 0,
            Owned: start != null, Equipped: start == true, type,
            block.Positive("damage"), block.Choice("strikes", Parts),
            (new Vector3(push[0], push[1], push[2]), new Vector3(push[3], push[4], push[5])),
            model == null ? null : Clip(block, "run"), model == null ? null : Clip(block, "attack"),
            melee, gun);
    }

    /// <summary>
    /// Null comes back only when the model is optional and its key absent; a name that matches no
    /// template in WeaponModels.All throws, even for a melee weapon.
    /// </summary>
    private static WeaponModel? Model(ContentBlock block, bool required)
    {
        if (!required && !block.Has("model")) return null;
        var name = block.Text("model");
        return WeaponModels.Named(name) ?? throw block.Problem("model", $"no model is made called '{name}'; add one to WeaponModels.cs.");
    }

    private static string Clip(ContentBlock block, string key)
    {
        var name = block.Text(key);
        return WeaponClips.Named.ContainsKey(name) ? name
            : throw block.Problem(key, $"'{name}' is not a clip the game makes: {string.Join(", ", WeaponClips.Named.Keys)}.");
    }

    /// <summary>
    /// Takes the name separately from the key because 'swing' can hold several sounds, each checked
    /// in turn under that one key.
    /// </summary>
    private static string Sound(ContentBlock block, string key, string name) => block.Choice(key, name, Sounds);
}
