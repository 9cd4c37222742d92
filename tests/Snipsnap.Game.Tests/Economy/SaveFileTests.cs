/*
 * Tests the binary save of the two sign-in reward rows. SignInRowsLink is the meeting point: Save
 * takes the rows from it, and Load puts them back through it. Load either replaces the rows or
 * leaves them alone, and Save either writes a file Load accepts or keeps the old one.
 */
using Snipsnap.Engine.Logging;
using Snipsnap.Game.Tests.Services;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Economy;

public sealed class SaveFileTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public SaveFileTests()
    {
        // The field initialiser above has already built the run, so the rows are set inside it.
        SignInRowsLink.SetCommon([new SignInSlotData { knifeName = "Gold100", id = 0, isUnLock = true }]);
        SignInRowsLink.SetGaoJi([new SignInSlotData { knifeName = "Love Knife", id = 35 }, new SignInSlotData { knifeName = "Gold500_0", id = 0 }]);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BothRowsRoundTrip()
    {
        BinaryFormatterMgr.Save();
        // Emptied first, so that the rows checked below can only have come from the file.
        SignInRowsLink.SetCommon([]);
        SignInRowsLink.SetGaoJi([]);

        Assert.True(BinaryFormatterMgr.Load());
        Assert.Equal(["Gold100"], SignInRowsLink.GetCommon().Select(s => s.knifeName));
        Assert.True(SignInRowsLink.GetCommon()[0].isUnLock);
        Assert.Equal([("Love Knife", 35, false), ("Gold500_0", 0, false)], SignInRowsLink.GetGaoJi().Select(s => (s.knifeName, s.id, s.isUnLock)));
    }

    public static TheoryData<byte[]> Foreign()
    {
        // A fixed seed gives the same 300 bytes on every run. Four of the other contents begin
        // with the same letters SNSD, so checking the start alone would not reject them, and the
        // last content is an empty file.
        Snipsnap.Engine.Randomness.GameRandom rng = new(7);
        byte[] random = Enumerable.Range(0, 300).Select(_ => (byte)rng.NextUInt()).ToArray();
        byte[] truncated = [.. "SNSD"u8, 1, 0, 5, 0];
        byte[] badFlag = [.. "SNSD"u8, 1, 0, 1, 0, 0, 0, 1, 0, (byte)'x', 0, 0, 0, 0, 7, 0, 0, 0, 0];
        byte[] otherVersion = [.. "SNSD"u8, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        byte[] trailing = [.. "SNSD"u8, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 42];
        return [random, truncated, badFlag, otherVersion, trailing, []];
    }

    [Theory]
    [MemberData(nameof(Foreign))]
    public void AnyOtherFileIsRejectedWithAnErrorAndTheRowsStay(byte[] content)
    {
        List<SignInSlotData> common = SignInRowsLink.GetCommon();
        File.WriteAllBytes(BinaryFormatterMgr.FilePath, content);

        Assert.False(BinaryFormatterMgr.Load());
        // The same list object must still be linked: a rejected file may not replace the rows even
        // with equal ones.
        Assert.Same(common, SignInRowsLink.GetCommon());
        Assert.Single(_f.Lines(LogLevel.Error), l => l.Contains("rejected", StringComparison.Ordinal));
    }

    [Fact]
    public void NoFileChangesNothing()
    {
        List<SignInSlotData> common = SignInRowsLink.GetCommon();
        Assert.False(BinaryFormatterMgr.Load());
        Assert.Same(common, SignInRowsLink.GetCommon());
        // A missing file is the normal state of a new player, so Load returns false without
        // logging, unlike an empty file, which counts as an error.
        Assert.Empty(_f.Lines(LogLevel.Error));
    }

    /// <summary>
    /// The limits are 64 slots in a row and 256 bytes in a name. Bytes count, not letters: é takes
    /// two in UTF-8, so 128 of them fit and 129 make 258. A repeat of -1 stands for a null name.
    /// </summary>
    [Theory]
    [InlineData(64, 256, "x", true)]
    [InlineData(65, 1, "x", false)]
    [InlineData(1, 257, "x", false)]
    [InlineData(1, 128, "é", true)]
    [InlineData(1, 129, "é", false)]
    [InlineData(1, 1, "half of a surrogate pair", false)]
    [InlineData(1, -1, "x", false)]
    public void TheWriterRefusesWhatTheReaderWouldRejectAndKeepsTheOldFile(int slots, int repeat, string part, bool written)
    {
        // Leaves a good file from the constructor's rows, which a refused write must not touch.
        Assert.True(BinaryFormatterMgr.Save());
        byte[] old = File.ReadAllBytes(BinaryFormatterMgr.FilePath);
        // Theory data cannot carry half a surrogate pair through its serialiser: it is made here.
        string unit = part == "half of a surrogate pair" ? "\ud800" : part;
        string? name = repeat < 0 ? null : string.Concat(Enumerable.Repeat(unit, repeat));
        SignInRowsLink.SetGaoJi([.. Enumerable.Range(0, slots).Select(i => new SignInSlotData { knifeName = name!, id = i })]);

        Assert.Equal(written, BinaryFormatterMgr.Save());
        if (written)
        {
            SignInRowsLink.SetCommon([]);
            SignInRowsLink.SetGaoJi([]);
            Assert.True(BinaryFormatterMgr.Load());
            Assert.Equal(slots, SignInRowsLink.GetGaoJi().Count);
            Assert.Equal(name, SignInRowsLink.GetGaoJi()[^1].knifeName);
            Assert.Empty(_f.Lines(LogLevel.Error));
        }
        else
        {
            Assert.Equal(old, File.ReadAllBytes(BinaryFormatterMgr.FilePath));
            Assert.Single(_f.Lines(LogLevel.Error), l => l.Contains("not written", StringComparison.Ordinal));
            // A refused write must leave no temporary file beside the save either.
            Assert.False(File.Exists(BinaryFormatterMgr.FilePath + ".tmp"));
        }
    }
}
