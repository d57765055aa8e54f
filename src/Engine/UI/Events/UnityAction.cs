namespace Engine.UI.Events;

// Listener shapes for UnityEvent and its typed forms.

public delegate void UnityAction();

public delegate void UnityAction<in T0>(T0 arg0);

public delegate void UnityAction<in T0, in T1>(T0 arg0, T1 arg1);

public delegate void UnityAction<in T0, in T1, in T2>(T0 arg0, T1 arg1, T2 arg2);

public delegate void UnityAction<in T0, in T1, in T2, in T3>(T0 arg0, T1 arg1, T2 arg2, T3 arg3);
