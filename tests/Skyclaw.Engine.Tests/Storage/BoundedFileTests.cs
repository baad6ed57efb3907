/*
 * Exercises BoundedFile.Read on real paths and checks four outcomes: contents returned, too large,
 * a folder, and unreadable. xUnit builds a new instance for each test case, so each one works in
 * its own temporary folder, which Dispose removes.
 */
using Skyclaw.Engine.Storage;

namespace Skyclaw.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private const int Limit = 1000;

    private readonly PrefsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, BoundedRead.Read)]
    [InlineData(Limit, BoundedRead.Read)]
    [InlineData(Limit + 1, BoundedRead.TooLarge)]
    [InlineData(200_000, BoundedRead.TooLarge)]
    public void A_file_is_read_whole_up_to_the_limit(int size, BoundedRead expected)
    {
        var contents = new byte[size];
        // Random bytes make a buffer that is zero-filled or shifted fail the comparison below.
        Random.Shared.NextBytes(contents);
        File.WriteAllBytes(_folder.FilePath, contents);

        var read = BoundedFile.Read(_folder.FilePath, Limit, out byte[] bytes, out string? problem);

        Assert.Equal(expected, read);
        // A refused file yields an empty array, not its first 1000 bytes: size 1001 gives no bytes
        // and a problem text, size 1000 gives all its bytes and a null problem.
        Assert.Equal(expected == BoundedRead.Read ? contents : [], bytes);
        Assert.Equal(expected == BoundedRead.Read, problem is null);
    }

    [Fact]
    public void A_folder_is_refused() =>
        Assert.Equal(BoundedRead.Folder, BoundedFile.Read(_folder.Path, Limit, out _, out _));

    [Fact]
    public void A_missing_file_is_unreadable_with_the_reason()
    {
        var read = BoundedFile.Read(System.IO.Path.Combine(_folder.Path, "none"), Limit, out _, out string? problem);

        Assert.Equal(BoundedRead.Unreadable, read);
        Assert.StartsWith("cannot be read", problem, StringComparison.Ordinal);
    }

    [UnixFact]
    public void A_device_that_never_ends_is_refused_after_reading_just_past_the_limit()
    {
        var read = BoundedFile.Read("/dev/zero", Limit, out byte[] bytes, out string? problem);

        // The device has no end, so this result can only come from a read that stops by itself.
        Assert.Equal(BoundedRead.TooLarge, read);
        Assert.Empty(bytes);
        Assert.Contains("not a regular file", problem, StringComparison.Ordinal);
    }
}
