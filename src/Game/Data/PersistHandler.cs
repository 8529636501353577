using System.Text;

namespace Coingrove.Game.Data;

/// <summary>Called after a successful save or load, with the object and every option the call used.</summary>
public delegate void PersistHandler(object? obj, string identifier, bool encode, string password, ISerializer serializer, IEncoder encoder, Encoding encoding, SavePath path);
