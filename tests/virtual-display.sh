# Sourced by ./test and ./bench: defines on_virtual_display, which runs a command against Xvfb and Mesa.

display_packages="xvfb xauth xdotool libxi6 libgl1 libglx-mesa0 libgl1-mesa-dri"

has_display_tools() {
    command -v xvfb-run >/dev/null && command -v xauth >/dev/null && command -v xdotool >/dev/null &&
        PATH="$PATH:/sbin" ldconfig -p | grep libGLX_mesa >/dev/null
}

install_display_tools() {
    if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
        echo "Installing $display_packages" >&2
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $display_packages >/dev/null
    else
        echo "Drawing without a desktop needs Xvfb, xdotool and Mesa. On Debian or Ubuntu:" >&2
        echo "    sudo apt-get install $display_packages" >&2
        return 1
    fi
}

on_virtual_display() {
    if [ "$(uname)" != Linux ]; then
        "$@"
        return
    fi
    has_display_tools || install_display_tools || return
    xvfb-run --auto-servernum --server-num=$((100 + RANDOM % 800)) --server-args="-screen 0 2560x1440x24 -noreset" "$@"
}
