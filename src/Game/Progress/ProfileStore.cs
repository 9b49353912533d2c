using System.Globalization;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// The profile's files in one data directory: the profile, the previous version of it that last loaded
/// cleanly, copies of damaged ones kept aside, and the lock that makes this game the directory's one writer.
/// What the player should know (a damaged profile, a second game, a failing save) goes to <c>tell</c>.
/// </summary>
internal sealed class ProfileStore : IDisposable
{
    public const string PreviousSuffix = ".previous";

    // Where something that cannot be moved stands at the profile's name, the next of these names is used.
    private const int MaxNames = 9;

    private readonly Action<string> tell;
    private readonly DataDirectoryLock? directoryLock;
    private readonly string previousPath;
    private string profilePath;
    private bool readOnly;
    private bool saveFailing;

    public ProfileStore(string newDirectory, Action<string> newTell)
    {
        Directory = newDirectory;
        tell = newTell;
        profilePath = Path.Combine(newDirectory, SaveSystem.FileName);
        previousPath = profilePath + PreviousSuffix;
        directoryLock = DataDirectoryLock.TryTake(newDirectory, out string? failure, out bool broken);
        readOnly = directoryLock is null;
        if (directoryLock is not null)
        {
            ClearLeftovers();
        }
        else if (failure is null)
        {
            tell("This profile is already open in another Deadline Drive.\nThis game plays on without saving your progress.");
        }
        else
        {
            // Whatever is wrong with the lock, this game cannot know it is the directory's one writer.
            string lockPath = Path.Combine(newDirectory, DataDirectoryLock.FileName);
            string? moved = broken ? KeepAside(lockPath, bytes: null, out _) : null;
            string movedText = moved is null ? "" : $" (it was moved aside as {Path.GetFileName(moved)}, so the next game can take it)";
            tell($"The profile's lock {lockPath} cannot be taken: {failure}{movedText}.\nThis game plays on without saving your progress.");
        }
    }

    public string Directory { get; }

    /// <summary>The profile in the directory: the file's, what could be saved of it, the previous version, or a fresh one.</summary>
    public PlayerData Load()
    {
        string? reason;
        string? keptAside;
        try
        {
            reason = ClearProfileName(out keptAside);
            if (reason is null)
            {
                byte[]? bytes = RegularFile.ReadAll(profilePath, SaveSystem.MaxFileSize);
                if (bytes is null)
                {
                    return new PlayerData();
                }
                ProfileRead read = ProfileReader.Read(bytes, ReadPrevious());
                return read.Clean ? LoadedCleanly(read.Profile, bytes) : Recovered(read, bytes);
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // A file that cannot be opened is as damaged as one that cannot be decoded: kept aside, never saved over.
            reason = OneLine(e.Message);
            keptAside = KeepDamaged(profilePath, bytes: null);
        }
        return FallBack(reason, keptAside);
    }

    /// <summary>Writes the whole profile; a failure is told once until a save succeeds again.</summary>
    public void Save(PlayerData profile)
    {
        if (readOnly)
        {
            return;
        }
        byte[] bytes = ProfileWriter.Write(profile);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            AtomicFile.Write(profilePath, bytes);
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                tell($"Your progress cannot be saved to {profilePath}: {OneLine(e.Message)}\nYou can play on, but what you win now may be lost when the game closes.");
            }
            saveFailing = true;
        }
    }

    public void Dispose() => directoryLock?.Dispose();

    private PlayerData LoadedCleanly(PlayerData profile, byte[] bytes)
    {
        if (!readOnly)
        {
            try
            {
                AtomicFile.Write(previousPath, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Application.ErrorOutput.WriteLine($"DeadlineDrive: the previous version of the profile could not be kept as {previousPath} ({OneLine(e.Message)}).");
            }
        }
        return profile;
    }

    // A profile read past damage: the file as it was is kept first, then the mended profile replaces it.
    private PlayerData Recovered(ProfileRead read, byte[] bytes)
    {
        string? kept = KeepDamaged(profilePath, bytes);
        string keptText = kept is null ? "" : $"\nThe file as it was is kept as {Where(kept)}";
        if (read.Reset.Count > 0)
        {
            var recovered = ProfileMember.All.Where(member => !read.Reset.Contains(member)).Select(member => member.Words).ToList();
            string source = read.FromPrevious ? "as the previous version had them" : "as a new game has them";
            string problems = read.Problems.Count == 0 ? "" : $" Besides, {Summary(read.Problems)}.";
            tell($"Your saved progress was damaged. Recovered: {Words(recovered)}. Reset {source}: {Words(read.Reset.Select(member => member.Words).ToList())}.{problems}{keptText}");
        }
        else
        {
            tell(read.Problems.Count == 0
                ? $"Your saved progress was damaged, but all of it could be read.{keptText}"
                : $"Part of your saved progress could not be read: {Summary(read.Problems)}; everything else was loaded.{keptText}");
        }
        Save(read.Profile);
        return read.Profile;
    }

    private PlayerData FallBack(string reason, string? keptAside)
    {
        PlayerData? previous = ReadPrevious();
        string keptText = keptAside is null ? "" : $"\nThe old file was kept as {Where(keptAside)}";
        if (previous is null)
        {
            tell($"Your saved progress could not be read ({reason}), so a new game has started.{keptText}");
            return new PlayerData();
        }
        tell($"Your saved progress could not be read ({reason}), so the previous version of it was loaded.{keptText}");
        Save(previous);
        return previous;
    }

    private PlayerData? ReadPrevious()
    {
        try
        {
            byte[]? bytes = RegularFile.ReadAll(previousPath, SaveSystem.MaxFileSize);
            return bytes is null ? null : ProfileReader.Read(bytes).Profile;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Something that is not a file at the profile's name is moved aside (why it could not be read is returned),
    // or where it cannot be, the next free name takes the profile's place.
    private string? ClearProfileName(out string? keptAside)
    {
        keptAside = null;
        string name = Path.Combine(Directory, SaveSystem.FileName);
        for (int n = 2; n <= MaxNames + 1; n++)
        {
            if (!RegularFile.IsSomethingElse(name))
            {
                profilePath = name;
                return null;
            }
            string reason = System.IO.Directory.Exists(name) ? "it was a folder, not a file" : "it was not a regular file";
            if (readOnly)
            {
                profilePath = name;
                return reason;
            }
            keptAside = KeepAside(name, bytes: null, out string failure);
            if (keptAside is not null)
            {
                profilePath = name;
                return reason;
            }
            string next = $"{Path.Combine(Directory, SaveSystem.FileName)}.{n}";
            tell($"{name} is not a file and cannot be moved aside: {failure}\nYour progress is saved as {next} instead.");
            name = next;
        }
        readOnly = true;
        return "no free name was left for it";
    }

    // Keeps the damaged profile under a name that says so (see KeepAside); where that fails this game stops
    // saving, so it never writes over the only copy.
    private string? KeepDamaged(string path, byte[]? bytes)
    {
        if (readOnly)
        {
            return null;
        }
        string? kept = KeepAside(path, bytes, out string failure);
        if (kept is null)
        {
            readOnly = true;
            tell($"The damaged profile {path} could not be kept aside: {failure}\nThis game plays on without saving over it.");
        }
        return kept;
    }

    // Moves what stands at the path to a free name beside it that says it is damaged, or where its bytes are
    // given, copies them there, so the profile stays until the mended one replaces it. Null (and why) on failure.
    private static string? KeepAside(string path, byte[]? bytes, out string failure)
    {
        failure = "";
        string stamp = SaveSystem.Clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(kept); n++)
        {
            kept = $"{path}.damaged-{stamp}-{n}";
        }
        try
        {
            if (bytes is not null)
            {
                AtomicFile.Write(kept, bytes);
            }
            else if (System.IO.Directory.Exists(path))
            {
                System.IO.Directory.Move(path, kept);
            }
            else
            {
                // A plain rename, to a name just found free: a move that may not replace falls back to a copy
                // where the file cannot be linked (an immutable one), which would leave both behind.
                File.Move(path, kept, overwrite: true);
            }
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = OneLine(e.Message);
            return null;
        }
    }

    // Temporary files left by a game that ended mid-save; with the lock held, no other game is writing one.
    private void ClearLeftovers()
    {
        try
        {
            foreach (string leftover in System.IO.Directory.EnumerateFiles(Directory, SaveSystem.FileName + ".*" + AtomicFile.TemporarySuffix))
            {
                File.Delete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // They are cleared the next time.
        }
    }

    private static string Words(List<string> words) => words.Count == 0 ? "nothing" : string.Join(", ", words);

    private static string Summary(IReadOnlyList<string> problems) =>
        problems.Count <= 3 ? string.Join(", ", problems) : $"{string.Join(", ", problems.Take(3))} and {problems.Count - 3} more";

    // The name and the folder apart, so a notice can break the line between them.
    private static string Where(string path) => $"{Path.GetFileName(path)} in {Path.GetDirectoryName(path)}";

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
