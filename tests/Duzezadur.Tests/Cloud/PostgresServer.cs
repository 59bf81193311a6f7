/*
 * Runs a real PostgreSQL server for tests, with its data, password and log in a temporary folder.
 * The constructor creates the data directory and starts the server, NewDatabase adds a fresh
 * database per call, and Dispose stops the server before it lets go of the folder. Stop and Start
 * can be called in between: data, port and password stay the same, so earlier connection strings
 * still fit.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Duzezadur.Tests.Cloud;

/// <summary>A throwaway PostgreSQL server on loopback.</summary>
public sealed class PostgresServer : IDisposable
{
    private const string Installations = "/usr/lib/postgresql";

    private readonly TempFolder folder = new();
    private readonly string password = Guid.NewGuid().ToString("N");
    private readonly int port = FreePort();
    private bool isRunning;

    public PostgresServer()
    {
        folder.Write("password", password);
        // For root, the folder must change hands before initdb, which RunTool then runs as
        // postgres and which has to read the password file and create the data here.
        if (Environment.IsPrivilegedProcess)
            Run("chown", "-R", "postgres", folder.Path);
        RunTool("initdb", "--no-sync", "--username=game", "--auth=scram-sha-256", "--encoding=UTF8", "--pwfile=" + folder["password"]);
        Start();
    }

    /// <summary>The connection string of a new, empty database.</summary>
    public string NewDatabase()
    {
        var name = "world_" + Guid.NewGuid().ToString("N");
        using var server = NpgsqlDataSource.Create(ConnectionTo("postgres"));
        // A database name cannot be passed as a parameter. This one is a fixed word and hex
        // digits, so it needs no quoting.
        using var command = server.CreateCommand("CREATE DATABASE " + name);
        command.ExecuteNonQuery();
        return ConnectionTo(name);
    }

    public void Start()
    {
        // Without a log file the server would inherit the redirected error pipe and hold it open,
        // and Run would wait for its end. The empty -k turns Unix sockets off.
        RunTool("pg_ctl", "start", "--wait", "--log", folder["log"], "-o", $"-F -h 127.0.0.1 -p {port} -k ''");
        isRunning = true;
    }

    public void Stop()
    {
        // Fast mode cuts open connections instead of waiting for clients to leave.
        RunTool("pg_ctl", "stop", "--wait", "--mode=fast");
        isRunning = false;
    }

    public void Dispose()
    {
        if (isRunning)
            Stop();
        folder.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port, and disposing of the listener releases it for
        // the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private string ConnectionTo(string database) => $"Host=127.0.0.1;Port={port};Username=game;Password={password};Database={database}";

    // The server refuses to run as root.
    private void RunTool(string tool, params string[] arguments)
    {
        var path = Directory.Exists(Installations) ? Path.Combine(Directory.GetDirectories(Installations).Max()!, "bin", tool) : tool;
        string[] asPostgres = Environment.IsPrivilegedProcess ? ["runuser", "-u", "postgres", "--"] : [];
        Run([.. asPostgres, path, "-D", folder["data"], .. arguments]);
    }

    private void Run(params string[] command)
    {
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{string.Join(' ', command)}: {errors}");
    }
}
