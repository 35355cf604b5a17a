/*
 * Offers three text ciphers behind one interface, so a caller can change cipher without changing
 * its calls. DES and the scrambler hand the work to TextCiphers and XorCrypt, while RSA loads its
 * key anew for each call. They differ on a missing text: DES returns an empty string, the
 * scrambler treats it as empty text, and RSA throws. Only DES uses the second password.
 */
using System.Security.Cryptography;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>A text cipher.</summary>
public interface ICrypt
{
    string Encrypt(string? content, string password, string password2 = "");

    string Decrypt(string? content, string password, string password2 = "");
}

/// <summary>DES as Base64 text; the second password is the initialisation vector.</summary>
public class DESCrypt : Singleton<DESCrypt>, ICrypt
{
    internal const string WrongKey = "密钥错误,数据包解密失败.";

    public virtual string Encrypt(string? content, string password, string password2 = "") =>
        content == null ? "" : TextCiphers.EncryptDes(content, password, password2);

    /// <summary>
    /// A failure in DecryptDes, be it bad Base64 or bad padding, reaches the caller as one
    /// exception with a fixed message. The cause goes only to the log, so it has to be logged
    /// before the throw.
    /// </summary>
    public virtual string Decrypt(string? content, string password, string password2 = "")
    {
        try
        {
            return content == null ? "" : TextCiphers.DecryptDes(content, password, password2);
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError("Decrypt err " + error);
            throw new CryptographicException(WrongKey);
        }
    }
}

/// <summary>RSA with PKCS#1 padding; the password is a key in the XML format. Every failure, a missing text among them, reaches the caller.</summary>
public class RSACrypt : Singleton<RSACrypt>, ICrypt
{
    public virtual string Encrypt(string? content, string password, string password2 = "")
    {
        using var rsa = Load(password);
        // The text is encrypted in one piece, so its UTF-8 bytes may number at most the modulus
        // length less 11: 245 for a 2048-bit key.
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(content!), RSAEncryptionPadding.Pkcs1));
    }

    public virtual string Decrypt(string? content, string password, string password2 = "")
    {
        // Decrypting needs the private part of the XML key; encrypting gets by with the public
        // part.
        using var rsa = Load(password);
        return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(content!), RSAEncryptionPadding.Pkcs1));
    }

    private static RSA Load(string xmlKey)
    {
        var rsa = RSA.Create();
        rsa.FromXmlString(xmlKey);
        return rsa;
    }
}

/// <summary>The scrambler as a cipher.</summary>
public class XORCrypt : Singleton<XORCrypt>, ICrypt
{
    public virtual string Encrypt(string? content, string password, string password2 = "") => XorCrypt.Encrypt(content ?? "", password);

    public virtual string Decrypt(string? content, string password, string password2 = "") => XorCrypt.Decrypt(content ?? "", password);
}
