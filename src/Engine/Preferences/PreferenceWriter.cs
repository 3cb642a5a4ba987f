using System.Globalization;
using Engine.Logging;
using Engine.Services.Analytics;
using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>
/// Commits queued writes on its own thread, one transaction per batch; a null value deletes the key. Analytics
/// events are appended to their table in the same transactions.
/// Writes made while held (the host holds them through each frame) are committed together once released, so a
/// purchase never reaches the disk as its price without its item.
/// A commit that fails (a lock held by another program, a full disk) keeps its batch and is tried again a little
/// later, so what the player earns once the file can be written again is saved; closing tries one last time. A single
/// write the file refuses (a trigger or an index of another program) is said once and left out, so it never holds up the rest.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    /// <summary>How long a failed commit waits before the next try.</summary>
    public static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly SqliteConnection connection;
    private readonly Logger log;
    private readonly Thread thread;
    private readonly object gate = new();
    private readonly Queue<(string Key, PreferenceValue? Value)> queue = new();
    private readonly List<(string Key, PreferenceValue? Value)> batch = [];
    private readonly Queue<AnalyticsEvent> events = new();
    private readonly List<AnalyticsEvent> eventBatch = [];
    private readonly Queue<StoredRow> rows = new();
    private readonly List<StoredRow> rowBatch = [];
    private int pending;
    // how many entries at the front of each queue may be committed; the rest wait for Release
    private int releasedKeys;
    private int releasedEvents;
    private int releasedRows;
    private readonly HashSet<string> refusals = new(StringComparer.Ordinal);
    private bool holding;
    private bool stopping;
    private bool failing;

    public PreferenceWriter(SqliteConnection connection, Logger log)
    {
        this.connection = connection;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "preference writer" };
        thread.Start();
    }

    public void Enqueue(string key, PreferenceValue? value)
    {
        lock (gate)
        {
            queue.Enqueue((key, value));
            pending++;
            if (holding) return;
            releasedKeys++;
            Monitor.PulseAll(gate);
        }
    }

    public void Enqueue(AnalyticsEvent analyticsEvent)
    {
        lock (gate)
        {
            events.Enqueue(analyticsEvent);
            pending++;
            if (holding) return;
            releasedEvents++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>A row for one of the other tables of the file, committed with the preferences.</summary>
    public void Enqueue(StoredRow row)
    {
        lock (gate)
        {
            rows.Enqueue(row);
            pending++;
            if (holding) return;
            releasedRows++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Keeps the writes that follow from the disk until <see cref="Release"/>.</summary>
    public void Hold()
    {
        lock (gate) holding = true;
    }

    /// <summary>Lets every write accepted so far be committed, in one transaction when the thread is idle.</summary>
    public void Release()
    {
        lock (gate)
        {
            holding = false;
            ReleaseQueued();
        }
    }

    /// <summary>Commits every accepted write, held ones included, and waits for it; false when a commit has failed.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            ReleaseQueued();
            while (pending > 0 && !failing) Monitor.Wait(gate);
            return pending == 0;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            ReleaseQueued();
            Monitor.PulseAll(gate);
        }
        thread.Join();
        connection.Dispose();
    }

    private void Run()
    {
        using var statements = new Statements(connection);
        while (true)
        {
            bool last;
            lock (gate)
            {
                while (releasedKeys + releasedEvents + releasedRows == 0 && batch.Count + eventBatch.Count + rowBatch.Count == 0 && !stopping) Monitor.Wait(gate);
                for (; releasedKeys > 0; releasedKeys--) batch.Add(queue.Dequeue());
                for (; releasedEvents > 0; releasedEvents--) eventBatch.Add(events.Dequeue());
                for (; releasedRows > 0; releasedRows--) rowBatch.Add(rows.Dequeue());
                if (batch.Count == 0 && eventBatch.Count == 0 && rowBatch.Count == 0) return;
                last = stopping;
            }
            var dropped = 0;
            try
            {
                // a write the file refuses is left out; the batch goes again without it if the refusal undid the others
                while (!Commit(statements, ref dropped))
                {
                }
            }
            catch (SqliteException e)
            {
                lock (gate) pending -= dropped;
                if (!Failed(e, last)) return;
                continue;
            }
            lock (gate)
            {
                if (failing) log.Info("Preferences are saved again.");
                failing = false;
                pending -= batch.Count + eventBatch.Count + rowBatch.Count + dropped;
                batch.Clear();
                eventBatch.Clear();
                rowBatch.Clear();
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>
    /// Writes the batch in one transaction and commits it. A write the file refuses (a trigger, a constraint, a table
    /// not ours) is reported once and left out, and the others go on; false when the refusal rolled the transaction
    /// back, so the rest must go again. A failure of the file itself (a lock, a full disk) throws, keeping the batch.
    /// </summary>
    private bool Commit(Statements s, ref int dropped)
    {
        using var transaction = connection.BeginTransaction();
        s.Begin(transaction);
        for (var i = 0; i < batch.Count; i++)
        {
            try
            {
                s.Write(batch[i].Key, batch[i].Value);
            }
            catch (SqliteException e) when (StoreFailure.IsRefusal(e))
            {
                Refused($"The preference '{batch[i].Key}'", e);
                batch.RemoveAt(i--);
                dropped++;
                if (RolledBack) return false;
            }
        }
        for (var i = 0; i < eventBatch.Count; i++)
        {
            try
            {
                s.Append(eventBatch[i]);
            }
            catch (SqliteException e) when (StoreFailure.IsRefusal(e))
            {
                Refused("An analytics event", e);
                eventBatch.RemoveAt(i--);
                dropped++;
                if (RolledBack) return false;
            }
        }
        for (var i = 0; i < rowBatch.Count; i++)
        {
            try
            {
                rowBatch[i].Write(connection, transaction);
            }
            catch (SqliteException e) when (StoreFailure.IsRefusal(e))
            {
                Refused(rowBatch[i].What, e);
                rowBatch.RemoveAt(i--);
                dropped++;
                if (RolledBack) return false;
            }
        }
        transaction.Commit();
        return true;
    }

    private bool RolledBack => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0;

    /// <summary>One line for each change and reason, however often the same write is refused again.</summary>
    private void Refused(string what, SqliteException e)
    {
        var reason = StoreFailure.Describe(e);
        if (refusals.Add($"{what}\n{reason}")) log.Error($"{what} could not be saved ({reason}) and is dropped; the other changes are saved.");
    }

    private void ReleaseQueued()
    {
        if (releasedKeys == queue.Count && releasedEvents == events.Count && releasedRows == rows.Count) return;
        releasedKeys = queue.Count;
        releasedEvents = events.Count;
        releasedRows = rows.Count;
        Monitor.PulseAll(gate);
    }

    /// <summary>Keeps the failed batch for the next try; false when there is no next try because the store is closing.</summary>
    private bool Failed(SqliteException e, bool last)
    {
        var reason = StoreFailure.Describe(e);
        lock (gate)
        {
            if (last)
            {
                log.Error($"{Compact()} preference changes could not be saved ({reason}); they are lost when the game closes.");
                failing = true;
                Monitor.PulseAll(gate);
                return false;
            }
            if (!failing) log.Error($"Preferences cannot be saved right now ({reason}); the game keeps the changes and tries again.");
            failing = true;
            Compact();
            Monitor.PulseAll(gate);
            // new writes pulse the gate too: wait out the whole delay unless the store closes
            var until = Environment.TickCount64 + (long)RetryDelay.TotalMilliseconds;
            for (long left; !stopping && (left = until - Environment.TickCount64) > 0;) Monitor.Wait(gate, (int)left);
            return true;
        }
    }

    /// <summary>Keeps only the latest change of each key, so a long outage holds one entry a key; returns how many are left.</summary>
    private int Compact()
    {
        var latest = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < batch.Count; i++) latest[batch[i].Key] = i;
        var kept = 0;
        for (var i = 0; i < batch.Count; i++)
            if (latest[batch[i].Key] == i) batch[kept++] = batch[i];
        pending -= batch.Count - kept;
        batch.RemoveRange(kept, batch.Count - kept);
        return kept;
    }

    /// <summary>The prepared statements of the preferences and the analytics events, their values reused.</summary>
    private sealed class Statements : IDisposable
    {
        private readonly SqliteCommand upsert;
        private readonly SqliteParameter key;
        private readonly SqliteParameter kind;
        private readonly SqliteParameter value = new() { ParameterName = "$v" };
        private readonly SqliteCommand delete;
        private readonly SqliteParameter deleteKey;
        private readonly SqliteCommand append;
        private readonly SqliteParameter time;
        private readonly SqliteParameter name;
        private readonly SqliteParameter parameter;
        private readonly SqliteParameter eventValue = new() { ParameterName = "$v" };

        public Statements(SqliteConnection connection)
        {
            upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            key = upsert.Parameters.Add("$k", SqliteType.Text);
            kind = upsert.Parameters.Add("$t", SqliteType.Integer);
            upsert.Parameters.Add(value);
            delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $k";
            deleteKey = delete.Parameters.Add("$k", SqliteType.Text);
            append = connection.CreateCommand();
            append.CommandText = "INSERT INTO analytics(time, event, parameter, value) VALUES ($t, $e, $p, $v)";
            time = append.Parameters.Add("$t", SqliteType.Text);
            name = append.Parameters.Add("$e", SqliteType.Text);
            parameter = append.Parameters.Add("$p", SqliteType.Text);
            append.Parameters.Add(eventValue);
        }

        public void Begin(SqliteTransaction transaction)
        {
            upsert.Transaction = transaction;
            delete.Transaction = transaction;
            append.Transaction = transaction;
        }

        /// <summary>Stores the value of <paramref name="k"/>, or deletes the key when it is null.</summary>
        public void Write(string k, PreferenceValue? v)
        {
            if (v is not { } stored)
            {
                deleteKey.Value = k;
                delete.ExecuteNonQuery();
                return;
            }
            key.Value = k;
            kind.Value = (int)stored.Kind;
            value.Value = stored.Kind switch
            {
                PreferenceKind.Int => stored.Int,
                PreferenceKind.Float => stored.Float,
                _ => stored.Text,
            };
            upsert.ExecuteNonQuery();
        }

        public void Append(AnalyticsEvent e)
        {
            time.Value = e.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
            name.Value = e.Name;
            parameter.Value = e.Parameter;
            eventValue.Value = e.Value;
            append.ExecuteNonQuery();
        }

        public void Dispose()
        {
            upsert.Dispose();
            delete.Dispose();
            append.Dispose();
        }
    }
}
