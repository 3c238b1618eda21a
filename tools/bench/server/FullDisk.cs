/*
 * Mounts a small tmpfs, starts the server with its data there and signs the devices up while there
 * is room. A ballast file then takes the free space, the devices save until they finish or are
 * refused, and the ballast is deleted. Refused saves are resent before the last check, which signs
 * in anew and compares the stored coins with those confirmed.
 */
using System.Diagnostics;

namespace Brindlemoor.Bench;

/// <summary>The server on a small disk of its own that fills up while the devices save, and is then given room again.</summary>
public static class FullDisk
{
    private const string DiskSize = "48m";

    public static async Task<bool> Measure(Options options, string folder, string devices, Report report)
    {
        var disk = Directory.CreateDirectory(Path.Combine(folder, "small-disk")).FullName;
        // Counts as passed when the mount fails, so a run without root isn't held to a measure it
        // couldn't take.
        if (!Command("mount", "-t", "tmpfs", "-o", "size=" + DiskSize, "tmpfs", disk))
        {
            report.Add("full disk: not run, a small disk of its own needs root to mount");
            return true;
        }

        var ballast = Path.Combine(disk, "ballast");
        var data = Path.Combine(disk, "server");
        var load = new ServerCommand.Load(devices, data, options.Number("players", 200), 1, new Random(options.Seed));
        var server = new ServerProcess(data);
        try
        {
            await load.Check(server.Address, isNew: true);
            Fill(ballast);
            var acknowledged = 0;
            await Task.WhenAll(load.Devices.Select(device => device.Save(options.Number("saves", 100),
                () => Interlocked.Increment(ref acknowledged))));
            var refused = load.Devices.Count(device => device.Unanswered > 0);

            // Room again: what was refused goes through once, and nothing that was confirmed is missing.
            File.Delete(ballast);
            // Must come before Check, whose sign-in replaces the client and clears Unanswered. A
            // save taken here moves to Acknowledged, so Check then expects its coins.
            var resent = (await Task.WhenAll(load.Devices.Select(device => device.Resend()))).Count(taken => taken);
            var (lost, doubled) = await load.Check(server.Address, isNew: false);
            report.Add("full disk", acknowledged, refused, resent, "", "", "", lost, doubled);
            return lost == 0 && doubled == 0 && resent == refused;
        }
        finally
        {
            // The server goes first, because its open files would keep the disk busy and umount
            // would fail.
            server.Dispose();
            Command("umount", disk);
        }
    }

    private static void Fill(string ballast)
    {
        // Writes 64 KiB blocks until the disk refuses one; that IOException is the expected end.
        var block = new byte[1 << 16];
        using var file = File.Create(ballast);
        try
        {
            while (true)
            {
                file.Write(block);
            }
        }
        catch (IOException)
        {
        }
    }

    private static bool Command(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
