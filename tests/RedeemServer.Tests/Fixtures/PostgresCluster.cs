using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>
/// A throwaway PostgreSQL cluster: initdb into a temporary folder, started with pg_ctl on
/// 127.0.0.1 and a free port, stopped and deleted at the end. As root, the server runs as the
/// "postgres" user, which PostgreSQL insists on. Where PostgreSQL is not installed,
/// <see cref="Unavailable"/> says why and the tests that need it skip with that message; an
/// installed PostgreSQL that does not start fails them instead (<see cref="StartFailure"/>).
/// </summary>
public sealed class PostgresCluster : IDisposable
{
    private readonly string _folder = "";
    private readonly string _bin = "";
    private readonly string? _runAs;
    private int _databases;

    public PostgresCluster()
    {
        var bin = FindBin();
        if (bin == null)
        {
            Unavailable = "PostgreSQL is not installed (no initdb on PATH or under /usr/lib/postgresql/*/bin); .ci/run installs it.";
            return;
        }
        _bin = bin;
        _runAs = Environment.UserName == "root" ? "postgres" : null;
        _folder = Path.Combine(Path.GetTempPath(), "coingrove-pg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        try
        {
            if (_runAs != null) Run("chown", $"{_runAs} {_folder}", asRoot: true);
            Port = FreePort();
            var data = Path.Combine(_folder, "data");
            Run(Path.Combine(_bin, "initdb"), $"-D {data} -U redeem --auth=trust -E UTF8 --no-sync");
            Run(Path.Combine(_bin, "pg_ctl"), $"-D {data} -l {Path.Combine(_folder, "server.log")} -w -t 60 -o \"-p {Port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200\" start");
        }
        catch (InvalidOperationException e)
        {
            StartFailure = $"PostgreSQL is installed in {_bin} but the throwaway cluster did not start: {e.Message}";
        }
    }

    /// <summary>Why there is no cluster to use (PostgreSQL is not installed), or null.</summary>
    public string? Unavailable { get; }

    /// <summary>Why an installed PostgreSQL did not start, or null; a fault, not a reason to skip.</summary>
    public string? StartFailure { get; }

    public int Port { get; }

    /// <summary>A fresh, empty database on the cluster; its connection string.</summary>
    public string NewDatabase()
    {
        if (Unavailable != null) throw new InvalidOperationException(Unavailable);
        if (StartFailure != null) throw new InvalidOperationException(StartFailure);
        var name = "redeem_" + Interlocked.Increment(ref _databases);
        var admin = $"Host=127.0.0.1;Port={Port};Username=redeem;Database=postgres;Pooling=false";
        using (var connection = new NpgsqlConnection(admin))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            command.ExecuteNonQuery();
        }
        return $"Host=127.0.0.1;Port={Port};Username=redeem;Database={name}";
    }

    public void Dispose()
    {
        if (_folder.Length == 0) return;
        if (Unavailable == null && StartFailure == null)
        {
            try
            {
                Run(Path.Combine(_bin, "pg_ctl"), $"-D {Path.Combine(_folder, "data")} -m immediate -w stop");
            }
            catch (InvalidOperationException)
            {
                // Already gone; the folder still goes.
            }
        }
        NpgsqlConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? FindBin()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, "initdb")) && File.Exists(Path.Combine(dir, "pg_ctl"))) return dir;
        if (!Directory.Exists("/usr/lib/postgresql")) return null;
        return Directory.GetDirectories("/usr/lib/postgresql").Select(v => Path.Combine(v, "bin")).Where(b => File.Exists(Path.Combine(b, "initdb"))).Order().LastOrDefault();
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private void Run(string program, string arguments, bool asRoot = false)
    {
        var start = _runAs != null && !asRoot
            ? new ProcessStartInfo("runuser", $"-u {_runAs} -- {program} {arguments}")
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = Path.GetTempPath();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000)) throw new InvalidOperationException($"{program} did not finish in 2 minutes");
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {error.Result.Trim()} {output.Result.Trim()}");
    }
}
