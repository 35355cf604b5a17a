using System.IO.Compression;

namespace Daywage.Sdk.Common;

/// <summary>A compression codec.</summary>
public interface IZip
{
    byte[]? Compress(byte[] data);

    byte[]? Decompress(byte[] data);

    byte[]? Decompress(byte[] data, int index, int count);
}

/// <summary>The standard gzip format.</summary>
public sealed class Gzip : IZip
{
    public byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(data);
        }

        return packed.ToArray();
    }

    public byte[] Decompress(byte[] data) => Decompress(data, 0, data.Length);

    public byte[] Decompress(byte[] data, int index, int count)
    {
        using var gzip = new GZipStream(new MemoryStream(data, index, count), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return plain.ToArray();
    }
}

/// <summary>Forwards to the injected codec, which is gzip at first.</summary>
public class ZipHelper : Singleton<ZipHelper>, IZip, IInject<IZip>
{
    private IZip? zip = new Gzip();

    public void Inject(IZip? t) => zip = t;

    public virtual byte[]? Compress(byte[] data) => Codec()?.Compress(data);

    public virtual byte[]? Decompress(byte[] data) => Codec()?.Decompress(data);

    public byte[]? Decompress(byte[] data, int index, int count) => Codec()?.Decompress(data, index, count);

    private IZip? Codec()
    {
        if (zip == null)
        {
            LogHelper.Instance.LogError("Compress fail, zip is null");
        }

        return zip;
    }
}
