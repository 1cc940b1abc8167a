using System.Text.Json;
using System.Text.Json.Serialization;
using Spinhall.State;

namespace Spinhall.Tests.State;

/// <summary>The JSON a record's kept buffers hold is what the serializer's own bytes would be, copy after copy.</summary>
public class JsonWritesTests
{
    sealed class Sample
    {
        public string name = "";
        public float figure;
        public List<int> spins = [];
        public Dictionary<string, double> totals = [];
    }

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true, WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_write_holds_the_serializers_bytes_of_the_record_as_it_was_posted(bool background)
    {
        var written = new List<byte[]>();
        var writes = new JsonWrites<Sample>(Options, bytes =>
        {
            lock (written) written.Add(bytes.ToArray());
        }, background);
        var record = new Sample { name = "Łucja «7»", figure = float.NaN, spins = [.. Enumerable.Range(0, 400)], totals = { ["won"] = 1.5e12 } };
        var expected = new List<byte[]>();

        // A long record, a short one after it (its copy may reuse the longer buffer), then long again.
        foreach (var spins in new[] { 400, 3, 250 })
        {
            record.spins = [.. Enumerable.Range(0, spins)];
            record.figure = spins;
            expected.Add(JsonSerializer.SerializeToUtf8Bytes(record, Options));
            writes.Post(record);
            writes.Flush();
        }

        Assert.Equal(expected, written);
    }
}
