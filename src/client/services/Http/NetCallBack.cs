namespace Corvane.Client;

/// <summary>A listener for the messages of one id.</summary>
public delegate void NetCallBack(byte[] msgData);
