using Tovik.Game.Sound;

namespace Tovik.Game.Tests.SoundBank;

/// <summary>The heard bank is kept on disk for the next start: read back it has the very same samples, a damaged file is made again, and earlier builds' files go.</summary>
public class SoundBankCacheTests(BankFixture real) : IClassFixture<BankFixture>
{
    [Fact]
    public void A_second_start_reads_the_same_clips_and_a_damaged_file_is_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("tovik-bank").FullName;
        try
        {
            string stale = Path.Combine(folder, "soundbank-0123456789abcdef0123456789abcdef.bin");
            File.WriteAllText(stale, "an earlier build's sounds");
            SoundBankCache.LoadOrCreate(folder);
            string path = SoundBankCache.PathIn(folder);
            Assert.True(File.Exists(path));
            Assert.False(File.Exists(stale));
            var second = SoundBankCache.LoadOrCreate(folder);
            Assert.Equal(TimeSpan.Zero, second.BuildTime); // read, not made
            foreach (var (made, read) in real.Bank.Clips.Zip(second.Clips))
            {
                Assert.Equal(made.Name, read.Name);
                Assert.True(made.Samples.SequenceEqual(read.Samples), made.Name);
            }

            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            var remade = SoundBankCache.LoadOrCreate(folder);
            Assert.NotEqual(TimeSpan.Zero, remade.BuildTime);
            Assert.Equal(bytes.Length, new FileInfo(path).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
