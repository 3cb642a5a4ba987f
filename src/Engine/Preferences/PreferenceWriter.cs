using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Engine.Preferences;

/// <summary>Commits queued writes on its own thread, one transaction per batch; a null value deletes the key.</summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Logger log;
    private readonly Thread thread;
    private readonly object gate = new();
    private readonly Queue<(string Key, PreferenceValue? Value)> queue = new();
    private readonly List<(string Key, PreferenceValue? Value)> batch = [];
    private int pending;
    private bool stopping;
    private Exception? failure;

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
            // after a failed commit the values live on in memory for this session only
            if (failure != null) return;
            queue.Enqueue((key, value));
            pending++;
            Monitor.PulseAll(gate);
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            while (pending > 0 && failure == null) Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        connection.Dispose();
    }

    private void Run()
    {
        using var upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var key = upsert.Parameters.Add("$k", SqliteType.Text);
        var kind = upsert.Parameters.Add("$t", SqliteType.Integer);
        var value = new SqliteParameter { ParameterName = "$v" };
        upsert.Parameters.Add(value);
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        var deleteKey = delete.Parameters.Add("$k", SqliteType.Text);

        while (true)
        {
            lock (gate)
            {
                while (queue.Count == 0 && !stopping) Monitor.Wait(gate);
                if (queue.Count == 0) return;
                while (queue.Count > 0) batch.Add(queue.Dequeue());
            }
            try
            {
                using var transaction = connection.BeginTransaction();
                upsert.Transaction = transaction;
                delete.Transaction = transaction;
                foreach (var (k, v) in batch)
                {
                    if (v is not { } stored)
                    {
                        deleteKey.Value = k;
                        delete.ExecuteNonQuery();
                        continue;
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
                transaction.Commit();
            }
            catch (SqliteException e)
            {
                log.Error($"Preferences can no longer be saved ({e.Message.TrimEnd('.')}); changes from now on last only until the game closes.");
                lock (gate)
                {
                    failure = e;
                    Monitor.PulseAll(gate);
                }
                return;
            }
            lock (gate)
            {
                pending -= batch.Count;
                batch.Clear();
                Monitor.PulseAll(gate);
            }
        }
    }
}
