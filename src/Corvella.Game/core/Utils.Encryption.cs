using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>
    /// A text cipher: AES in its block-chaining mode, its key and starting block drawn by PBKDF2 from a password
    /// and a salt. The password is a setting and has no built-in value, so nothing can be enciphered until it is set.
    /// </summary>
    public static partial class RijndaelManagedEncryption
    {
        /// <summary>PBKDF2 rounds, as the classic key-derivation class used by default.</summary>
        const int Iterations = 1000;
        const int KeyBytes = 32, BlockBytes = 16;

        /// <summary>The cipher's password, 36 characters in the form of a GUID; from the settings file.</summary>
        public static string Password { get; set; } = "";

        /// <summary>A salt text for callers that have none of their own; from the settings file.</summary>
        public static string Salt { get; set; } = "";

        [GeneratedRegex(@"^[a-zA-Z0-9\+/]*={0,3}$")]
        private static partial Regex Base64Shape();

        public static string EncryptRijndael(string text, string salt)
        {
            if (string.IsNullOrEmpty(text)) throw new ArgumentNullException(nameof(text));
            using var aes = Create(salt);
            using var encryptor = aes.CreateEncryptor();
            var plain = Encoding.UTF8.GetBytes(text);
            return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
        }

        public static string DecryptRijndael(string cipherText, string salt)
        {
            if (string.IsNullOrEmpty(cipherText)) throw new ArgumentNullException(nameof(cipherText));
            if (!IsBase64String(cipherText)) throw new FormatException("The cipherText input parameter is not base64 encoded");
            using var aes = Create(salt);
            using var decryptor = aes.CreateDecryptor();
            var bytes = Convert.FromBase64String(cipherText);
            return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(bytes, 0, bytes.Length));
        }

        public static bool IsBase64String(string text)
        {
            var trimmed = text.Trim();
            return trimmed.Length % 4 == 0 && Base64Shape().IsMatch(trimmed);
        }

        static Aes Create(string salt)
        {
            if (Password.Length == 0) throw new InvalidOperationException("the cipher's password is not set in the settings file");
            var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(Password), Encoding.ASCII.GetBytes(salt), Iterations,
                HashAlgorithmName.SHA1, KeyBytes + BlockBytes);
            var aes = Aes.Create();
            aes.Key = derived[..KeyBytes];
            aes.IV = derived[KeyBytes..];
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            return aes;
        }
    }
}
