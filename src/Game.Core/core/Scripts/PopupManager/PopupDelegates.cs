namespace Common;

public delegate bool CanOpenPopupDelegate();

public delegate void OpenPopupDelegate();

public delegate void OpenRewardPopupDelegate(List<EventRewardParameter> rewards);
