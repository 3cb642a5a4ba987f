using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using tarnwick;
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>
/// Data folders as players' machines leave them: each case builds the folder, starts a headless game on it that
/// plays for a few seconds, and checks the exit, the one message, that the start screen came up, which files are left
/// and which values the game read and saved. A stored 120 cash stands for the player's progress. Cases for a player
/// who is not the folder's owner run the game as a process of another user; root reads and writes whatever the
/// modes say.
/// </summary>
[Trait("Kind", "Process")]
public sealed class DataFolderTests(ITestOutputHelper output) : IDisposable
{
    private const string Store = "preferences.db";
    private const string OtherUser = "65534";
    // long enough for the splash, the pilot's errand in the shop when the stored cash buys a hat, and a run
    private const float PlaySeconds = 12;

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("tarnwick-folder-");
    private readonly List<string> mounts = [];

    /// <summary>What the game must do with a folder.</summary>
    /// <param name="Message">a fragment of the one error line, or null for a start without errors</param>
    /// <param name="Cash">the cash the game plays with, or null when the case cannot look inside the game</param>
    /// <param name="Saves">whether the run's distance reaches the file</param>
    /// <param name="MovedAside">whether a damaged file was set aside</param>
    /// <param name="OtherUser">whether the game runs as a player other than the folder's maker</param>
    public sealed record Expect(int Exit, string? Message, int? Cash, bool Saves, bool MovedAside = false, bool OtherUser = false);

    public static TheoryData<string> Cases => [.. Table.Keys];

    private static readonly Dictionary<string, (Func<DataFolderTests, string, IDisposable?> Arrange, Expect Expect)> Table = new()
    {
        ["new folder"] = ((_, _) => null, new(0, null, 0, true)),
        ["healthy store"] = ((_, f) => Healthy(f), new(0, null, 120, true)),
        ["empty file"] = ((_, f) => Write(f, []), new(0, "is empty, so the game starts with empty preferences", 0, true)),
        ["random bytes"] = ((_, f) => Write(f, RandomBytes(8192)), new(0, "it was moved to", 0, true, MovedAside: true)),
        ["truncated database"] = ((_, f) => Truncate(f), new(0, "it was moved to", 0, true, MovedAside: true)),
        ["another schema"] = ((_, f) => Exec(f, "CREATE TABLE prefs(a INTEGER, b INTEGER); INSERT INTO prefs VALUES (1, 2);"), new(0, "it was moved to", 0, true, MovedAside: true)),
        ["wrong value types"] = ((_, f) => Exec(f, Schema + "INSERT INTO prefs VALUES ('cash_pref', 0, 'lots'), ('gold_pref', 0, 3);"), new(0, "'cash_pref' could not be read and was skipped", 0, true)),
        ["a number stored as text"] = ((_, f) => Exec(f, Schema + "INSERT INTO prefs VALUES ('name', 2, 7), ('cash_pref', 0, 120);"), new(0, "'name' could not be read and was skipped", 120, true)),
        ["null int value"] = ((_, f) => Exec(f, Schema + "INSERT INTO prefs VALUES ('cash_pref', 0, NULL), ('gold_pref', 0, 7);"), new(0, "'cash_pref' could not be read and was skipped", 0, true)),
        ["null text value"] = ((_, f) => Exec(f, Schema + "INSERT INTO prefs VALUES ('name', 2, NULL), ('cash_pref', 0, 120);"), new(0, "'name' could not be read and was skipped", 120, true)),
        ["null key"] = ((_, f) => Exec(f, Loose + "INSERT INTO prefs VALUES (NULL, 0, 5), ('cash_pref', 0, 120);"), new(0, "without a key was skipped", 120, true)),
        ["integer above 2^31"] = ((_, f) => Exec(f, Schema + "INSERT INTO prefs VALUES ('cash_pref', 0, 99999999999);"), new(0, null, int.MaxValue, true)),
        ["write lock held by another program"] = ((_, f) => HoldLock(f, "BEGIN IMMEDIATE; INSERT INTO prefs VALUES ('other', 0, 1)"), new(0, "another program is using it", 120, false)),
        ["exclusive lock held by another program"] = ((_, f) => HoldLock(f, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; INSERT INTO prefs VALUES ('other', 0, 1); COMMIT"), new(0, "cannot be read (another program is using it", 0, false)),
        ["folder named like the store"] = ((_, f) => MakeFolder(f), new(0, "is a folder, not a preference file", 0, false)),
        ["fifo named like the store"] = ((_, f) => MakeFifo(f), new(0, "it was moved to", 0, true, MovedAside: true)),
        ["dangling symlink"] = ((_, f) => Link(f, Path.Combine(f, "gone.db")), new(0, null, 0, true)),
        ["symlink to /dev/null"] = ((_, f) => Link(f, "/dev/null"), new(0, "it is not a plain file", 0, true, MovedAside: true)),
        ["random -wal and -shm"] = ((_, f) => RandomJournal(f), new(0, null, 120, true)),
        ["read-only folder"] = ((t, f) => t.ReadOnlyMount(f), new(0, "The data folder {0} cannot be written (Read-only file system): the game plays with what it holds but saves no progress this time, and logs to standard error only.", 120, false)),
        ["full disk"] = ((t, f) => t.FullDisk(f), new(0, "The data folder {0} cannot be written (No space left on device): the game plays with what it holds but saves no progress this time, and logs to standard error only.", 120, false)),
        ["settings.json not JSON"] = ((_, f) => Settings(f, """{ "adverts": """), new(0, "is damaged (it is not valid JSON at line 1, column 14); the game uses the default settings and leaves the file as it is", 120, true)),
        ["settings.json with a bad value"] = ((_, f) => Settings(f, """{ "adverts": { "loadDelaySeconds": "soon" } }"""), new(0, "loadDelaySeconds", 120, true)),
        ["log file is a folder"] = ((_, f) => LogFolder(f), new(0, "tarnwick.log cannot be opened (it is a folder); the log goes on on standard error only.", 120, true)),
        ["log file linked to a full device"] = ((_, f) => LogOnFullDevice(f), new(0, "tarnwick.log cannot be opened (it is a symbolic link); the log goes on on standard error only.", 120, true)),
        ["unreadable store (mode 000)"] = ((_, f) => UnreadableStore(f), new(0, "cannot be read", null, false, OtherUser: true)),
        ["read-only store (mode 444)"] = ((_, f) => ReadOnlyStore(f), new(0, "cannot be written (the file may not be written)", null, false, OtherUser: true)),
        ["read-only folder (mode 555) with a writable log"] = ((_, f) => ReadOnlyFolderWritableLog(f), new(0, "{0} cannot be written (permission denied): the game plays with what it holds but saves no progress this time.", null, false, OtherUser: true)),
        ["store owned by another user"] = ((_, f) => StoreOfAnotherUser(f), new(0, "cannot be written", null, false, OtherUser: true)),
    };

    private const string Schema = "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value ANY) STRICT;";
    // as an older or hand-made file may have it: a text primary key that is not STRICT lets a NULL in
    private const string Loose = "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value);";

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_on_the_folder_and_keeps_what_it_holds(string name)
    {
        var (arrange, expect) = Table[name];
        var folder = Path.Combine(work.FullName, "data");
        Directory.CreateDirectory(folder);
        // the other player reaches the folder through ours
        if (expect.OtherUser) Shell("chmod", "755", work.FullName);
        byte[]? before;
        using (var held = arrange(this, folder))
        {
            if (held is Skipped skipped) Assert.Skip(skipped.Reason);
            before = Snapshot(folder);
            var (exit, console, cash, started) = expect.OtherUser ? PlayAsOtherUser(folder) : PlayInProcess(folder);
            output.WriteLine(console);
            Assert.Equal(expect.Exit, exit);
            Assert.True(started, "the start screen never came up");
            Assert.Equal(expect.Cash, cash);
            CheckMessage(expect, folder, console);
        }
        // with the other program's lock gone, the file holds the progress only when the game could save it
        CheckFiles(expect, folder, before);
        Assert.Equal(expect.Saves, StoredDistance(folder) > 0);
    }

    public void Dispose()
    {
        foreach (var mount in Enumerable.Reverse(mounts)) Shell("umount", "-l", mount);
        Shell("chmod", "-R", "u+rwx", work.FullName);
        work.Delete(recursive: true);
    }

    private static (int Exit, string Console, int? Cash, bool Started) PlayInProcess(string folder)
    {
        using var console = new StringWriter();
        var options = new DesktopOptions { Headless = true, DataDir = folder };
        using var session = GameSession.Start(options, null, new HostServices(), console, out var error);
        if (session == null) return (2, console + error, null, false);
        // what it starts with: the run itself picks up cash boxes
        var cash = session.Host.Preferences.GetInt("cash_pref");
        var started = false;
        while (!session.IsOver(PlaySeconds))
        {
            session.Host.RunFrame(HeadlessRunner.FrameSeconds);
            started |= session.Host.Scenes.Active.Roots.FirstOrDefault(r => r.Name == "Start Screen")?.GetComponent<StartUI>() is { currentState: StartUI.State.Start };
        }
        // closing is when the store says what it could not save: take those lines too
        session.Dispose();
        return (0, console.ToString(), cash, started);
    }

    /// <summary>The game as its own process, run by the other player when we are root; only a run's distance shows it passed the start screen.</summary>
    private static (int Exit, string Console, int? Cash, bool Started) PlayAsOtherUser(string folder)
    {
        var (exit, stats, console) = GameProcess.Run(null, ["--headless", "--seconds", "8", "--stats", "--data-dir", folder], TimeSpan.FromSeconds(60), IsRoot ? OtherUser : null);
        return (exit, console, null, Regex.Match(stats, "\"distance\":([1-9][0-9]*)").Success);
    }

    /// <summary>Exactly one line saying what happened ({0} stands for the folder), or none; never an exception's trace.</summary>
    private static void CheckMessage(Expect expect, string folder, string console)
    {
        var said = console.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("tarnwick:", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain("   at ", console, StringComparison.Ordinal);
        if (expect.Message == null)
        {
            Assert.Empty(said);
            return;
        }
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, expect.Message, folder), Assert.Single(said), StringComparison.Ordinal);
    }

    /// <summary>A healthy file is never renamed, nor its contents lost; a damaged one is set aside whole.</summary>
    private static void CheckFiles(Expect expect, string folder, byte[]? before)
    {
        var aside = Directory.Exists(folder) ? Directory.GetFiles(folder, Store + ".damaged-*").Where(p => !p.EndsWith("-wal", StringComparison.Ordinal) && !p.EndsWith("-shm", StringComparison.Ordinal)).ToList() : [];
        Assert.Equal(expect.MovedAside, aside.Count > 0);
        if (expect.MovedAside)
        {
            if (before is { } original) Assert.Equal(original, File.ReadAllBytes(aside[0]));
            return;
        }
        if (before != null && !expect.Saves) Assert.True(StoredCash(folder) is null or 120 or 99999999999L, "the stored cash changed");
    }

    /// <summary>The store's bytes before the game starts, or null when there is no plain file with any.</summary>
    private static byte[]? Snapshot(string folder)
    {
        var path = Path.Combine(folder, Store);
        byte[]? bytes = null;
        try
        {
            // a link or a pipe holds nothing of its own, and reading a pipe waits forever
            var file = new FileInfo(path);
            if (file.Exists && !file.Attributes.HasFlag(FileAttributes.ReparsePoint) && file.Length > 0) bytes = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
        }
        return bytes;
    }

    private static long StoredDistance(string folder) => Stored(folder, "max_distance_pref") ?? 0;

    private static long? StoredCash(string folder) => Stored(folder, "cash_pref");

    /// <summary>A value as it lies in the file, read without writing anything.</summary>
    private static long? Stored(string folder, string key)
    {
        var path = Path.Combine(folder, Store);
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False;Default Timeout=1");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $k";
            command.Parameters.AddWithValue("$k", key);
            return command.ExecuteScalar() is long value ? value : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static IDisposable? Healthy(string folder)
    {
        Exec(folder, Schema + "INSERT INTO prefs VALUES ('cash_pref', 0, 120), ('gold_pref', 0, 3);");
        return null;
    }

    private static IDisposable? Exec(string folder, string sql)
    {
        using var connection = Open(folder);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL;" + sql;
        command.ExecuteNonQuery();
        return null;
    }

    private static SqliteConnection Open(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, Store)};Pooling=False");
        connection.Open();
        return connection;
    }

    private static IDisposable? Write(string folder, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(folder, Store), bytes);
        return null;
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static IDisposable? Truncate(string folder)
    {
        Exec(folder, Schema + string.Concat(Enumerable.Range(0, 400).Select(i => $"INSERT INTO prefs VALUES ('key_{i}', 2, '{new string('x', 100)}');")));
        var path = Path.Combine(folder, Store);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]);
        return null;
    }

    /// <summary>Another program (SQLite locks are per process, so not this one) holds the store's lock until disposed.</summary>
    private static IDisposable? HoldLock(string folder, string sql)
    {
        Healthy(folder);
        const string Script = """
            import sqlite3, sys
            c = sqlite3.connect(sys.argv[1], isolation_level=None)
            for s in sys.argv[2].split(';'):
                if s.strip(): c.execute(s)
            print('locked', flush=True)
            sys.stdin.read()
            """;
        System.Diagnostics.Process holder;
        try
        {
            holder = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("python3", ["-c", Script, Path.Combine(folder, Store), sql])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return new Skipped("another program to hold the lock needs python3");
        }
        Assert.Equal("locked", holder.StandardOutput.ReadLine());
        return new Released(holder);
    }

    private static IDisposable? MakeFolder(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, Store));
        return null;
    }

    private static IDisposable? MakeFifo(string folder)
    {
        Shell("mkfifo", Path.Combine(folder, Store));
        return null;
    }

    private static IDisposable? Link(string folder, string target)
    {
        File.CreateSymbolicLink(Path.Combine(folder, Store), target);
        return null;
    }

    private static IDisposable? RandomJournal(string folder)
    {
        Healthy(folder);
        File.WriteAllBytes(Path.Combine(folder, Store + "-wal"), RandomBytes(5000));
        File.WriteAllBytes(Path.Combine(folder, Store + "-shm"), RandomBytes(32768));
        return null;
    }

    private static IDisposable? Settings(string folder, string text)
    {
        Healthy(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), text);
        return null;
    }

    private static IDisposable? LogFolder(string folder)
    {
        Healthy(folder);
        Directory.CreateDirectory(Path.Combine(folder, "tarnwick.log"));
        return null;
    }

    private static IDisposable? LogOnFullDevice(string folder)
    {
        Healthy(folder);
        File.CreateSymbolicLink(Path.Combine(folder, "tarnwick.log"), "/dev/full");
        return null;
    }

    private static bool IsRoot => Environment.UserName == "root";

    private static IDisposable? UnreadableStore(string folder)
    {
        Healthy(folder);
        Shell("chmod", "777", folder);
        Shell("chmod", "000", Path.Combine(folder, Store));
        return null;
    }

    /// <summary>The player's own folder and file, the file made read-only.</summary>
    private static IDisposable? ReadOnlyStore(string folder)
    {
        Healthy(folder);
        if (IsRoot) Shell("chown", "-R", OtherUser, folder);
        Shell("chmod", "444", Path.Combine(folder, Store));
        return null;
    }

    private static IDisposable? ReadOnlyFolderWritableLog(string folder)
    {
        Healthy(folder);
        var log = Path.Combine(folder, "tarnwick.log");
        File.WriteAllText(log, "");
        if (IsRoot) Shell("chown", OtherUser, log);
        Shell("chmod", "555", folder);
        return null;
    }

    /// <summary>As a run with sudo leaves it: the player's folder, root's file in it.</summary>
    private static IDisposable? StoreOfAnotherUser(string folder)
    {
        if (!IsRoot) return new Skipped("only root can leave a file owned by another user");
        Healthy(folder);
        Shell("chmod", "644", Path.Combine(folder, Store));
        Shell("chown", OtherUser, folder);
        return null;
    }

    private IDisposable ReadOnlyMount(string folder)
    {
        Healthy(folder);
        if (!Mount(["--bind", folder, folder]) || !Mount(["-o", "remount,bind,ro", folder]))
            return new Skipped("read-only bind mounts need root");
        return new Nothing();
    }

    /// <summary>A small file system filled to the last byte after the store was written.</summary>
    private IDisposable FullDisk(string folder)
    {
        if (!Mount(["-t", "tmpfs", "-o", "size=256k", "tmpfs", folder])) return new Skipped("a small tmpfs needs root");
        Healthy(folder);
        try
        {
            using var filler = File.OpenWrite(Path.Combine(folder, "filler"));
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full
        }
        return new Nothing();
    }

    private bool Mount(string[] args)
    {
        if (!IsRoot || Shell("mount", args) != 0) return false;
        mounts.Add(args[^1]);
        return true;
    }

    private static int Shell(string command, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private sealed record Skipped(string Reason) : IDisposable
    {
        public void Dispose() { }
    }

    private sealed class Released(System.Diagnostics.Process holder) : IDisposable
    {
        public void Dispose()
        {
            holder.StandardInput.Close();
            holder.WaitForExit();
            holder.Dispose();
        }
    }

    private sealed class Nothing : IDisposable
    {
        public void Dispose() { }
    }
}
