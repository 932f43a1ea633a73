using System.Xml;
using System.Xml.Serialization;

namespace BRASK.Common.Serialization
{
    /// <summary>Reading objects from XML text (for example the cloud object store's error replies).</summary>
    public static class XmlSerialization
    {
        /// <summary>
        /// A <typeparamref name="T"/> read from <paramref name="text"/>, or null for an empty text. Document type
        /// definitions and external entities are refused.
        /// </summary>
        /// <exception cref="InvalidOperationException">Malformed XML or an unexpected root element.</exception>
        public static T? Deserialize<T>(string? text) where T : class
        {
            if (string.IsNullOrEmpty(text)) return null;
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
        }
    }
}
